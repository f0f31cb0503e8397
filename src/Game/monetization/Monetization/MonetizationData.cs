namespace Client.Services.Monetization;

/// <summary>How often one placement was triggered: ever, and in the current session.</summary>
public record struct MonetizationData
{
    public int globalCount;
    public int sessionCount;

    public MonetizationData(int global, int session)
    {
        globalCount = global;
        sessionCount = session;
    }
}
