/*
 * Tests the mock ads provider through the wrapper's public ads manager. The constructor subscribes
 * to the close events and records them as text in _closes, which the tests compare in order. Time
 * comes from _now through the provider's clock, so the delay between interstitials is tested
 * without waiting. With ProviderMock.ShowAds on, an ad is drawn on the overlay and stays until one
 * of its buttons is called; the banner has its own condition, an earlier rate request.
 */
using Engine.Diagnostics;
using Plyx.Wrapper;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Rate;

namespace Game.Tests.monetization.Wrapper;

/// <summary>The development ads on their overlay, with a clock the test sets.</summary>
public sealed class MockAdsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the wrapper and its ads manager exist
    /// when the constructor subscribes.
    /// </summary>
    private readonly WrapperHost _wrapper = WrapperHost.Mock();
    private readonly List<string> _closes = [];
    private double _now;

    public MockAdsTests()
    {
        // The lambda reads the field at each call, so assigning _now is enough to move the clock.
        Mock.Clock = () => _now;
        Ads.OnInterstitialClose += () => _closes.Add("interstitial");
        Ads.OnRewardedStateClose += earned => _closes.Add($"rewarded {earned}");
    }

    private static IAdsManager Ads => PlyxWrapper.AdsManager;

    /// <summary>
    /// Looks the provider up among the persistent objects on each use. Single throws if the object
    /// is missing or exists twice.
    /// </summary>
    private AdsProviderMock Mock => _wrapper.Host.Runtime.Scenes.GetSceneByName("DontDestroyOnLoad")!.RootObjects
        .Single(o => o.Name == AdsManager.OBJECT_NAME).GetComponent<AdsProviderMock>()!;

    [Fact]
    public void Without_drawn_ads_shows_close_at_once_and_the_delay_counts_from_the_last_passed_check_or_rewarded_request()
    {
        var answers = new List<string>();
        // The delay is 30 seconds: 29.9 is too early and 30 passes. 45 is only 15 later. The
        // rewarded request at 50 restarts the count, so 75 is refused after 25 seconds and 80
        // passes at exactly 30.
        foreach (var (time, rewarded) in new[] { (29.9, false), (30.0, false), (45.0, false), (50.0, true), (75.0, false), (80.0, false) })
        {
            _now = time;
            if (rewarded)
                Ads.ShowRewardedVideo("p");
            else
                answers.Add($"{time}: {Ads.ShowInterstitial("p")} after {string.Join(",", _closes)}");
        }

        // The show call stands before the list of closes in the text and runs first, so the entry
        // for 30 already contains the close of its own ad.
        Assert.Equal(["29.9: False after ", "30: True after interstitial", "45: False after interstitial",
            "75: False after interstitial,rewarded True", "80: True after interstitial,rewarded True,interstitial"], answers);
    }

    [Fact]
    public void The_banner_waits_for_a_rate_us_request_then_sits_at_the_bottom()
    {
        Ads.ShowBanner();
        Assert.False(Mock.Overlay!.Banner.IsActive);
        Assert.Contains(_wrapper.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning &&
            e.Message == "[Ads] Cant ShowBanner. Banner will activated only after call PlyxWrapper.RateUsManager.ShowRateUs()");

        // The request returns false and still counts: it is stored in the preferences and unlocks
        // the banner for the next call.
        Assert.False(PlyxWrapper.RateUsManager.ShowRateUs());
        Ads.ShowBanner();

        Assert.Equal(1, _wrapper.Preferences.GetInt(RateUsProviderMock.SHOW_RATE_US_DEV_BUILD));
        Assert.True(Mock.Overlay.Banner.IsActive);
        // One frame runs before the banner's size and anchors are read.
        _wrapper.Host.Step();
        var banner = Mock.Overlay.Banner.Image.RectTransform;
        Assert.Equal(MockAdsOverlay.BANNER_HEIGHT, banner.Size.Y);
        Assert.Equal(0f, banner.AnchorMax.Y);
        // Switching the banner off hides it at once, without another frame.
        Ads.IsBannerEnable = false;
        Assert.False(Mock.Overlay.Banner.IsActive);
    }

    /// <summary>
    /// The X button counts as watched. Only Break ends the video without a reward.
    /// </summary>
    [Theory]
    [InlineData("X", "rewarded True")]
    [InlineData("Complete", "rewarded True")]
    [InlineData("Break", "rewarded False")]
    public void A_drawn_rewarded_video_ends_by_its_buttons(string button, string close)
    {
        ProviderMock.ShowAds = true;
        Ads.ShowRewardedVideo("p");
        Assert.True(Mock.Overlay!.Rewarded.IsActive);
        Assert.Empty(_closes);

        // The cast gives the method groups a common type. Names other than X and Complete fall
        // through to the Break button.
        var rewarded = Mock.Overlay.Rewarded;
        ((Action)(button switch { "X" => rewarded.OnButtonClick, "Complete" => rewarded.OnCompleteButtonClick, _ => rewarded.OnBreakButtonClick }))();

        Assert.Equal([close], _closes);
        Assert.False(rewarded.IsActive);
    }

    [Fact]
    public void Rewarded_off_grants_without_asking_and_a_video_that_is_not_ready_closes_with_false()
    {
        ProviderMock.ShowAds = true;
        // With rewarded ads switched off, the request is answered as earned and nothing is drawn,
        // even though ShowAds is on.
        Ads.IsRewardedEnable = false;
        Ads.ShowRewardedVideo("p");
        Assert.False(Mock.Overlay!.Rewarded.IsActive);

        Ads.IsRewardedEnable = true;
        // Leaves the rewarded flag out, so the video counts as not ready and the request closes
        // with false instead of true.
        Mock.MockAdsReady = AdsProviderMock.MockAds.Banner | AdsProviderMock.MockAds.Interstitial;
        Ads.ShowRewardedVideo("p");

        Assert.Equal(["rewarded True", "rewarded False"], _closes);
    }

    public void Dispose() => _wrapper.Dispose();
}
