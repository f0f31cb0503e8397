using Engine.Injection;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// The loading cover the game flow puts over everything while a level loads; its look and staged elements are
/// template content. It announces when it starts to show and to hide; the cover is complete when
/// <see cref="BaseAnimatedScreen.IsAppearWithAnimations"/> turns true.
/// </summary>
public sealed class OverlayScreen : BaseAnimatedScreen
{
    [Inject] private SignalBus _signalBus = null!;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _signalBus.Fire(new LoadingScreenOpenedSignal());
    }

    public override void Hide(Action? callback)
    {
        base.Hide(callback);
        _signalBus.Fire(new LoadingScreenClosedSignal());
    }
}
