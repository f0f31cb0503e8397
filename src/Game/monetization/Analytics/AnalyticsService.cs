using Engine.Diagnostics;

namespace Client.Services.Analytics;

/// <summary>
/// Interim stand-in for the analytics service: events go to the adapter and, when the configuration asks, to the log.
/// </summary>
public class AnalyticsService : IAnalyticsService
{
    private readonly IAnalyticsAdapter _adapter;
    private readonly AnalyticsConfig _config;

    public AnalyticsService(IAnalyticsAdapter adapter, AnalyticsConfig config)
    {
        _adapter = adapter;
        _config = config;
    }

    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams = null)
    {
        if (_config.logEnabled)
            Log.Info($"Analytics event '{eventName}' ({eventParams?.Count ?? 0} parameters)");
        _adapter.SendCustomEvent(eventName, eventParams);
    }
}
