using Engine.Diagnostics;

namespace Client.Services.Ads;

/// <summary>
/// Interim stand-in for the publisher kit's advertising adapter: there is no kit yet, so initialising completes at once.
/// </summary>
public class OstrelAdsAdapter : IAdsAdapter
{
    public Task Initialize()
    {
        Log.Info("Advertising: no publisher kit, no ads are shown.");
        return Task.CompletedTask;
    }
}
