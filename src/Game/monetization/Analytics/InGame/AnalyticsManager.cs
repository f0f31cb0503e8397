using Client.UI.Screens;
using Engine.Diagnostics;
using Engine.Signals;

namespace Client.Game.Analytics;

/// <summary>
/// Interim stand-in for the analytics manager: every level and application call, custom event and screen view is
/// only logged. The analytics issue sends them through the analytics service.
/// </summary>
public class AnalyticsManager : IDisposable
{
    private readonly SignalBus _signalBus;

    public AnalyticsManager(SignalBus signalBus)
    {
        _signalBus = signalBus;
        _signalBus.Subscribe<GameEventSignal>(OnGameEvent);
        _signalBus.Subscribe<ScreenOpenSignal>(OnScreenOpen);
    }

    public virtual void TrackApplicationLoaded() => Log.Info("Analytics: application loaded.");

    public virtual void TrackLevelStarted(Dictionary<string, object>? extraData = null) => Log.Info("Analytics: level started.");

    public virtual void TrackLevelCompleted(Dictionary<string, object>? extraData = null) => Log.Info("Analytics: level completed.");

    public virtual void TrackLevelFailed(Dictionary<string, object>? extraData = null) => Log.Info("Analytics: level failed.");

    public virtual void LevelRevive(Dictionary<string, object>? extraData = null) => Log.Info("Analytics: level_revive.");

    public virtual void TrackSwitchVibrations(Dictionary<string, object>? extraData = null) =>
        Log.Info("Analytics: switch_vibrations_enabled.");

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameEventSignal>(OnGameEvent);
        _signalBus.Unsubscribe<ScreenOpenSignal>(OnScreenOpen);
        GC.SuppressFinalize(this);
    }

    private void OnGameEvent(GameEventSignal signal) => Log.Info($"Analytics: custom event '{signal.eventName}'.");

    private void OnScreenOpen(ScreenOpenSignal signal) => Log.Info($"Analytics: screen '{signal.screenName}'.");
}
