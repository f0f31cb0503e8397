using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// A stand-in screen for the desktop demo until the game's own screens are wired: a panel whose button closes it.
/// </summary>
public sealed class DemoScreen : BaseAnimatedScreen
{
    [SerializeField] private AnimationButton? _closeButton = null;

    public AnimationButton? CloseButton => _closeButton;

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        // A replace onto the screen on top refocuses it without a blur, so never listen twice.
        _closeButton?.onClick.RemoveListener(Close);
        _closeButton?.onClick.AddListener(Close);
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        _closeButton?.onClick.RemoveListener(Close);
    }

    private void Close() => Navigator?.Pop();
}
