namespace Client.Services.Analytics;

/// <summary>The analytics side of the publisher kit.</summary>
public interface IAnalyticsAdapter
{
    void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams);
}
