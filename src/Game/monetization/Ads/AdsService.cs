using Client.Common;

namespace Client.Services.Ads;

/// <summary>
/// Interim stand-in for the advertising service: advertising is enabled and initialising only readies the adapter.
/// The real service also keeps the "@ADS_SERVICE" store and the rewarded and interstitial flows.
/// </summary>
public class AdsService : IAdsService
{
    private readonly IAdsAdapter _adsAdapter;

    public AdsService(IAdsAdapter adsAdapter)
    {
        _adsAdapter = adsAdapter;
        IsAdsEnabled.Value = true;
    }

    public RxProperty<bool> IsAdsEnabled { get; } = new();

    public Task Initialize() => _adsAdapter.Initialize();
}
