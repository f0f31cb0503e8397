namespace Client.Services.Analytics;

public interface IAnalyticsService
{
    /// <summary>Sends a custom analytics event with optional parameters.</summary>
    void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams = null);
}
