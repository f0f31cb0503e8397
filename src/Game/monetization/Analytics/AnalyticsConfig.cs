namespace Client.Services.Analytics;

/// <summary>Analytics settings made in the editor.</summary>
public sealed class AnalyticsConfig
{
    /// <summary>Writes every analytics call to the engine log.</summary>
    public bool logEnabled;
}
