/*
 * Tests AdsService and its adapter on top of the wrapper's mock provider, whose drawn ads are
 * closed by calling their button handlers. The constructor puts a counting manager around the real
 * one and hands it to the provider before the service is initialised, so later calls pass through
 * the counter. Requests and results are collected in _events, and stored values are read from the
 * wrapper's preferences. Some outcomes need one host step after the click or the change of
 * readiness.
 */
using Client.Services.Ads;
using Client.Services.Ads.Adapters;
using Game.Tests.monetization.Wrapper;
using Plyx.Wrapper;
using Plyx.Wrapper.Ads;

namespace Game.Tests.monetization.Ads;

/// <summary>The ads service and adapter over the development wrapper, with drawn ads and a clock far past every delay.</summary>
public sealed class AdsServiceTests : IDisposable
{
    private readonly WrapperHost _wrapper = WrapperHost.Mock();
    private readonly CountingAdsManager _manager;
    private readonly List<string> _events = [];
    private readonly AdsService _service;

    public AdsServiceTests()
    {
        ProviderMock.ShowAds = true;
        Mock.Clock = () => 1000d;
        _manager = new CountingAdsManager(PlyxWrapper.AdsManager);
        WrapperProvider.AdsManager = _manager;
        _service = NewService();
        _service.Initialize();
    }

    /// <summary>
    /// Looks the component up on each use, by the name of its object among the persistent ones.
    /// </summary>
    private AdsProviderMock Mock => Persistent(AdsManager.OBJECT_NAME).GetComponent<AdsProviderMock>()!;

    private ProviderMock WrapperProvider => Persistent(PlyxWrapper.OBJECT_NAME).GetComponent<ProviderMock>()!;

    [Fact]
    public void An_offer_counter_with_a_requirement_of_3_restarts_once_it_is_met()
    {
        // The query is lazy: ToList runs the five calls in order, and each stored value is read
        // right after its own call. The count goes 1, 2, then the third call meets the
        // requirement, returns true and stores 0, and counting starts over at 1.
        var answers = Enumerable.Range(0, 5).Select(_ => (_service.IsOfferRewardedWatched("o1", 3), _wrapper.Preferences.GetString("@ADS_SERVICE/o1_OFFER_PREFIX")));

        Assert.Equal([(false, "1"), (false, "2"), (true, "0"), (false, "1"), (false, "2")], answers.ToList());
        // An offer that was never counted reads as 0.
        Assert.Equal(0, _service.GetOfferRewardedWatched("never"));
    }

    [Fact]
    public void Two_interstitial_requests_share_one_show_and_the_first_shown_one_is_stored()
    {
        var first = _service.TryShowInterstitial("a");
        var second = _service.TryShowInterstitial("b");
        // Both requests stay open while the drawn ad waits for its button.
        Assert.False(first.IsCompleted || second.IsCompleted);

        Mock.Overlay!.Interstitial.OnButtonClick();
        _wrapper.Host.Step();

        Assert.True(first.Completed() && second.Completed());
        // Both waiters get the result of the one show, in the order they asked and each under its
        // own place name.
        Assert.Equal(["request a", "request b", "result a True", "result b True"], _events);
        Assert.Equal(1, _manager.InterstitialShows);
        Assert.True(_service.IsFirstInterstitialWatched);
    }

    [Fact]
    public void A_refused_interstitial_is_false_at_once_and_stores_nothing()
    {
        // Only rewarded ads are ready now, so the interstitial is refused. No host step follows,
        // which means the refusal has to arrive within the call itself.
        Mock.MockAdsReady = AdsProviderMock.MockAds.Rewarded;

        var shown = _service.TryShowInterstitial("a");

        Assert.False(shown.Completed());
        Assert.Equal(["request a", "result a False"], _events);
        Assert.False(_wrapper.Preferences.HasKey("@ADS_SERVICE/" + AdsService.INTERSTITIAL_PREFIX));
    }

    [Fact]
    public void Switching_ads_off_turns_the_wrapper_off_hides_the_banner_keeps_rewarded_and_holds_after_a_restart()
    {
        PlyxWrapper.RateUsManager.ShowRateUs();
        _service.ShowBanner("p");
        Assert.True(Mock.Overlay!.Banner.IsActive);

        _service.SetAdsEnabled(false);
        // Requested after ads were switched off, to show that the setting covers banners and
        // interstitials but leaves rewarded ads working.
        var rewarded = _service.TryShowRewarded("r");
        Mock.Overlay.Rewarded.OnCompleteButtonClick();

        Assert.False(_service.IsAdsEnabled.Value);
        Assert.False(Mock.Overlay.Banner.IsActive);
        Assert.False(PlyxWrapper.AdsManager.IsBannerEnable || PlyxWrapper.AdsManager.IsInterstitialEnable);
        Assert.True(rewarded.Completed());
        // Both switches are turned on again by hand, so the last assertion proves that the second
        // service turns them off itself. Without this it would pass on what the first service left
        // behind.
        PlyxWrapper.AdsManager.IsBannerEnable = true;
        PlyxWrapper.AdsManager.IsInterstitialEnable = true;
        // The new service reads the same preferences and is not initialised here, so its
        // constructor alone has to restore the stored choice.
        var restarted = NewService();
        Assert.False(restarted.IsAdsEnabled.Value);
        Assert.False(PlyxWrapper.AdsManager.IsBannerEnable || PlyxWrapper.AdsManager.IsInterstitialEnable);
    }

    [Fact]
    public void Rewarded_availability_turns_true_in_the_first_frame_an_ad_is_ready_with_one_watch_however_many_shows()
    {
        var adapter = new OstrelAdsAdapter();
        Mock.MockAdsReady = AdsProviderMock.MockAds.Interstitial;
        adapter.Initialize();
        // Each of these four shows is refused for want of a rewarded ad, and each could start a
        // watch of its own.
        for (var i = 0; i < 4; i++)
            Assert.False(adapter.TryShowRewarded("r").Completed());
        // The refused shows may have checked availability too, so the count is cleared first. One
        // frame must then add exactly 1; four separate watches would add 4.
        _manager.AvailabilityChecks = 0;
        _wrapper.Host.Step();
        Assert.Equal(1, _manager.AvailabilityChecks);

        Mock.MockAdsReady = AdsProviderMock.MockAds.Rewarded;
        // Readiness alone changes nothing: the value turns true only when the next frame checks
        // it.
        Assert.False(adapter.IsRewardedAvailableRx.Value);
        _wrapper.Host.Step();
        Assert.True(adapter.IsRewardedAvailableRx.Value);
    }

    [Fact]
    public void A_show_whose_call_throws_fails_its_waiters_and_the_next_show_works()
    {
        _manager.ThrowOnNextShow = true;
        var failed = _service.TryShowRewarded("r");
        // The first show has already failed, so this request must open a new ad and not join the
        // failed one.
        var next = _service.TryShowRewarded("r");
        Mock.Overlay!.Rewarded.OnCompleteButtonClick();

        // A task wraps what was thrown in an AggregateException, so the manager's own exception is
        // the inner one.
        Assert.IsType<InvalidOperationException>(failed.Exception!.InnerException);
        Assert.True(next.Completed());
    }

    public void Dispose() => _wrapper.Dispose();

    /// <summary>
    /// Leaves Initialize to the caller. Services made here write to the same _events list,
    /// including the second one in the restart test.
    /// </summary>
    private AdsService NewService()
    {
        var service = new AdsService(new OstrelAdsAdapter(), _wrapper.Preferences);
        service.OnInterstitialRequested += place => _events.Add($"request {place}");
        service.OnInterstitialResult += (place, shown) => _events.Add($"result {place} {shown}");
        return service;
    }

    /// <summary>
    /// Single throws unless exactly one root object has the name, so a missing or doubled object
    /// shows up at once.
    /// </summary>
    private Engine.Scenes.GameObject Persistent(string name) =>
        _wrapper.Host.Runtime.Scenes.GetSceneByName("DontDestroyOnLoad")!.RootObjects.Single(o => o.Name == name);

    /// <summary>The wrapper's advertising manager, counted, and throwing once when asked to.</summary>
    private sealed class CountingAdsManager(IAdsManager inner) : IAdsManager
    {
        public int InterstitialShows { get; private set; }

        public int AvailabilityChecks { get; set; }

        public bool ThrowOnNextShow { get; set; }

        /// <summary>
        /// Subscribers are attached to the inner manager itself, so its close events reach them
        /// without passing through this class.
        /// </summary>
        public event Action OnInterstitialClose
        {
            add => inner.OnInterstitialClose += value;
            remove => inner.OnInterstitialClose -= value;
        }

        public event Action<bool> OnRewardedStateClose
        {
            add => inner.OnRewardedStateClose += value;
            remove => inner.OnRewardedStateClose -= value;
        }

        public bool IsBannerEnable { get => inner.IsBannerEnable; set => inner.IsBannerEnable = value; }

        public bool IsInterstitialEnable { get => inner.IsInterstitialEnable; set => inner.IsInterstitialEnable = value; }

        public bool IsRewardedEnable { get => inner.IsRewardedEnable; set => inner.IsRewardedEnable = value; }

        public void Initialize() => inner.Initialize();

        public void ShowBanner() => inner.ShowBanner();

        public void HideBanner() => inner.HideBanner();

        public bool ShowInterstitial(string placement)
        {
            // Counted before the call is forwarded, so a show that the inner manager refuses is
            // counted as well.
            InterstitialShows++;
            return inner.ShowInterstitial(placement);
        }

        public bool IsRewardedAvailable(string placement)
        {
            AvailabilityChecks++;
            return inner.IsRewardedAvailable(placement);
        }

        public bool IsInterstitialAvailable(string placement) => inner.IsInterstitialAvailable(placement);

        public void ShowRewardedVideo(string placement)
        {
            if (ThrowOnNextShow)
            {
                // The flag is cleared before the throw, so only one show fails and the next
                // reaches the inner manager.
                ThrowOnNextShow = false;
                throw new InvalidOperationException("The ad network failed.");
            }
            inner.ShowRewardedVideo(placement);
        }
    }
}
