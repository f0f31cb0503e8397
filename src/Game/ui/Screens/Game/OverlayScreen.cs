using Client.Game;
using Engine.Injection;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the loading overlay: a full-screen cover that announces when it starts to show and to hide.
/// The user-interface issue gives it its artwork.
/// </summary>
public sealed class OverlayScreen : BaseAnimatedScreen
{
    [Inject(Optional = true)] private SignalBus? _signalBus = null;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        _signalBus?.Fire(new LoadingScreenOpenedSignal());
    }

    public override void Hide(Action? callback)
    {
        _signalBus?.Fire(new LoadingScreenClosedSignal());
        base.Hide(callback);
    }
}
