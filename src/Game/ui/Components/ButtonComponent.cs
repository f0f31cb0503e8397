using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>A hold button: reports the press and the release, and whether it is held.</summary>
public sealed class ButtonComponent : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    private bool _onPointerDown;

    public bool IsHolding => _onPointerDown;

    public void OnPointerDown(PointerEventData data)
    {
        _onPointerDown = true;
        onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _onPointerDown = false;
        onPointerUp.Invoke();
    }
}
