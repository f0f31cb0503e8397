using Client.Services.Analytics.Adapters;

namespace Client.Services.Analytics;

/// <summary>The game's analytics: exactly the operations of one back end.</summary>
public interface IAnalyticsService : IAnalyticsAdapter;
