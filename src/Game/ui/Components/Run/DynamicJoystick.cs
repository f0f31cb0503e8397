using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// An on-screen joystick over its area: it appears where the finger goes down and reports how far the finger has
/// moved sideways since, from −1 to 1 over <see cref="HandleRange"/> pixels, 0 inside the dead zone.
/// </summary>
public sealed class DynamicJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [SerializeField] private RectTransform? _background;
    [SerializeField] private RectTransform? _handle;
    [SerializeField] private float _handleRange = 120f;
    [SerializeField] private float _deadZone = 0.1f;
    private Vector2 _pressPosition;

    public float Horizontal { get; private set; }

    public float HandleRange => _handleRange;

    /// <summary>Back to rest: no value, the joystick hidden until the next press.</summary>
    public void ResetValues()
    {
        Horizontal = 0f;
        _background?.GameObject.SetActive(false);
    }

    public void OnPointerDown(PointerEventData data)
    {
        _pressPosition = data.Position;
        if (_background is not null)
        {
            _background.GameObject.SetActive(true);
            _background.WorldPosition = new Vector3(data.Position, 0f);
        }
        MoveHandle(data.Position);
    }

    public void OnDrag(PointerEventData data) => MoveHandle(data.Position);

    public void OnPointerUp(PointerEventData data) => ResetValues();

    protected override void OnEnable() => ResetValues();

    private void MoveHandle(Vector2 position)
    {
        var offset = Math.Clamp((position.X - _pressPosition.X) / _handleRange, -1f, 1f);
        Horizontal = MathF.Abs(offset) < _deadZone ? 0f : offset;
        if (_handle is not null)
            _handle.AnchoredPosition = new Vector2(offset * _handleRange, 0f);
    }
}
