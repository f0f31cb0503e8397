using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>A hold button: reports the press and the release, and whether it is held.</summary>
public sealed class ButtonComponent : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    private bool _isHolding;

    public bool IsHolding => _isHolding;

    public void OnPointerDown(PointerEventData data)
    {
        _isHolding = true;
        onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _isHolding = false;
        onPointerUp.Invoke();
    }

    // A disabled button misses the release, so it would otherwise read as held for good once enabled again.
    protected override void OnDisable() => _isHolding = false;
}
