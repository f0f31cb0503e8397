/*
 * Copies the joystick's horizontal value into the touch input each update, once SetSkater and
 * SetInput have supplied their objects and the skater property holds a skater.
 */
using Client.Common;
using Client.Game.Inputs;
using Client.Game.Player;
using Engine.Scenes;

namespace Client.UI.Components;

/// <summary>Feeds the on-screen joystick's sideways value to the touch input while a skater is in play.</summary>
public sealed class RotationJoystick : Component, IUpdate
{
    [SerializeField] private DynamicJoystick? _dynamicJoystick;
    private PlayerTouchScreenInput? _input;
    private RxProperty<ISkater?>? _skaterRxProperty;

    public DynamicJoystick? Joystick => _dynamicJoystick;

    public void SetSkater(RxProperty<ISkater?>? skater) => _skaterRxProperty = skater;

    public void SetInput(PlayerTouchScreenInput touchScreenInput)
    {
        // Clears any value left from an earlier press, so it does not reach the new input.
        _dynamicJoystick?.ResetValues();
        _input = touchScreenInput;
    }

    public void Update()
    {
        // Without a skater nothing is written, not even 0.
        if (_skaterRxProperty?.Value is not null && _input is not null && _dynamicJoystick is not null)
            _input.SetHorizontalValue(_dynamicJoystick.Horizontal);
    }
}
