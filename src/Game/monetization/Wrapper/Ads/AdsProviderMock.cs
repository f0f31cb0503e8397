/*
 * Simulates banner, interstitial and rewarded ads with pictures on a MockAdsOverlay. Initialize
 * must run first, since it builds the overlay and connects its buttons to the close methods. A
 * show then checks its conditions and activates a picture, and the button click hides it and calls
 * the close callback. When ProviderMock.ShowAds is off, the full-screen shows skip the picture and
 * call back at once. Interstitial and rewarded requests share one timestamp, which spaces out
 * interstitials.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Plyx.Wrapper.Other;
using Plyx.Wrapper.Rate;

namespace Plyx.Wrapper.Ads;

/// <summary>Development advertising: mock ads on an overlay of its own, so every path can be tried without the kit.</summary>
public class AdsProviderMock : Component, IAdsProvider
{
    public const string EVERYWHERE = "everywhere";

    [Flags]
    public enum MockAds
    {
        Banner = 1,
        Interstitial = 2,
        Rewarded = 4,
    }

    [SerializeField] private MockAds _mockAdsReady = MockAds.Banner | MockAds.Interstitial | MockAds.Rewarded;

    private MockAdsOverlay? _overlay;
    /// <summary>
    /// Time on the Now clock of the last rewarded request or passed interstitial check. With a
    /// delay of 30, a video requested at 100 blocks interstitials until 130. It starts at zero, so
    /// the delay also applies from the clock's own zero.
    /// </summary>
    private double _lastTimeShowAd;

    /// <summary>Which kinds of mock ad are ready.</summary>
    public MockAds MockAdsReady
    {
        get => _mockAdsReady;
        set => _mockAdsReady = value;
    }

    public Action? InterstitialClose { get; set; }

    public Action<bool>? RewardedStateClose { get; set; }

    public bool IsBannerEnable { get; set; } = true;

    public bool IsInterstitialEnable { get; set; } = true;

    public bool IsRewardedEnable { get; set; } = true;

    /// <summary>Real seconds since the process started; tests set their own clock.</summary>
    public Func<double>? Clock { get; set; }

    public MockAdsOverlay? Overlay => _overlay;

    /// <summary>
    /// A set Clock wins over the runtime's time; with neither, time stands at zero.
    /// </summary>
    private double Now => Clock?.Invoke() ?? Runtime?.Time.RealtimeSinceStartup ?? 0d;

    private static bool IsPremium => PlyxWrapper.PurchasingManager.IsPremium();

    public void Initialize()
    {
        // The overlay is built only once, so a repeated call merely reconnects the handlers.
        _overlay ??= MockAdsOverlay.Build(Transform, Runtime ?? throw new InvalidOperationException("The mock ads have no runtime."));
        _overlay.Interstitial.ButtonClick = _ => CloseInterstitial();
        // On the rewarded video both "X" and "Complete" report the reward as earned; only "Break"
        // reports it as not earned.
        _overlay.Rewarded.ButtonClick = _ => CloseRewarded(true);
        _overlay.Rewarded.CompleteButtonClick = _ => CloseRewarded(true);
        _overlay.Rewarded.BreakButtonClick = _ => CloseRewarded(false);
    }

    public void ShowBanner()
    {
        if (!IsBannerEnable || !MockAdsReady.HasFlag(MockAds.Banner) || IsPremium || _overlay is null)
            return;
        // A stored count of zero, also the result when GetInt finds nothing, keeps the banner
        // back.
        if (PlyxWrapper.Host.Preferences.GetInt(RateUsProviderMock.SHOW_RATE_US_DEV_BUILD) == 0)
        {
            Log.Warning(Constants.ADS_TAG + " Cant ShowBanner. Banner will activated only after call PlyxWrapper.RateUsManager.ShowRateUs()");
            return;
        }
        // Placed anew at each show, so a safe area that changed since the last one is respected.
        _overlay.PlaceBannerAtBottom();
        _overlay.Banner.IsActive = true;
    }

    public void HideBanner()
    {
        if (_overlay is not null)
            _overlay.Banner.IsActive = false;
    }

    public bool IsInterstitialAvailable(string placement) => MockAdsReady.HasFlag(MockAds.Interstitial) && !IsPremium;

    public bool IsRewardedAvailable(string placement) => MockAdsReady.HasFlag(MockAds.Rewarded);

    /// <summary>
    /// False means nothing was started and no close callback will come. The delay check runs first,
    /// so a premium player's attempt can also restart the delay.
    /// </summary>
    public bool ShowInterstitial(string placement)
    {
        if (!PassesDelayCheck() || IsPremium)
            return false;
        if (!ProviderMock.ShowAds)
        {
            // The callback runs before this method returns true, so the caller must be listening
            // before it calls.
            InterstitialClose?.Invoke();
            return true;
        }
        if (!IsInterstitialEnable || !MockAdsReady.HasFlag(MockAds.Interstitial) || _overlay is null)
            return false;
        _overlay.Interstitial.IsActive = true;
        return true;
    }

    public void ShowRewardedVideo(string placement)
    {
        // A rewarded video is not held back by the delay or by premium status, yet it restarts the
        // delay for interstitials.
        _lastTimeShowAd = Now;
        if (!ProviderMock.ShowAds)
        {
            RewardedStateClose?.Invoke(true);
            return;
        }
        // A request that cannot be shown still closes, so whoever waits for the outcome is not left waiting.
        if (!IsRewardedEnable || !IsRewardedAvailable(placement) || _overlay is null)
        {
            RewardedStateClose?.Invoke(false);
            return;
        }
        _overlay.Rewarded.IsActive = true;
    }

    // The time is taken when the check passes, also when the show is then refused.
    private bool PassesDelayCheck()
    {
        var now = Now;
        if (now - _lastTimeShowAd < ProviderMock.DelayBetweenAds)
            return false;
        _lastTimeShowAd = now;
        return true;
    }

    private void CloseInterstitial()
    {
        // Hidden before the callback, so a handler that shows another ad at once does not have it
        // hidden again here.
        _overlay!.Interstitial.IsActive = false;
        InterstitialClose?.Invoke();
    }

    private void CloseRewarded(bool earned)
    {
        _overlay!.Rewarded.IsActive = false;
        RewardedStateClose?.Invoke(earned);
    }

    /// <summary>A full-screen mock item, shown exactly while its picture's object is active.</summary>
    public class MockGuiItem(Image image)
    {
        public Image Image { get; } = image;

        public Action<MockGuiItem>? ButtonClick { get; set; }

        public bool IsActive
        {
            get => Image.GameObject.ActiveSelf;
            set => Image.GameObject.SetActive(value);
        }

        public void OnButtonClick() => ButtonClick?.Invoke(this);
    }

    /// <summary>The mock rewarded video, with its "Break" and "Complete" choices.</summary>
    public sealed class MockRewardedItem(Image image) : MockGuiItem(image)
    {
        public Action<MockGuiItem>? BreakButtonClick { get; set; }

        public Action<MockGuiItem>? CompleteButtonClick { get; set; }

        public void OnBreakButtonClick() => BreakButtonClick?.Invoke(this);

        public void OnCompleteButtonClick() => CompleteButtonClick?.Invoke(this);
    }
}
