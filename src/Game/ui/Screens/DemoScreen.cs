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

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_closeButton?.onClick, Close);
    }

    private void Close() => Navigator?.Pop();
}
