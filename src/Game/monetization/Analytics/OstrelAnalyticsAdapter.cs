namespace Client.Services.Analytics;

/// <summary>Interim stand-in for the publisher kit's analytics adapter: there is no kit yet, so events go nowhere.</summary>
public class OstrelAnalyticsAdapter : IAnalyticsAdapter
{
    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams)
    {
    }
}
