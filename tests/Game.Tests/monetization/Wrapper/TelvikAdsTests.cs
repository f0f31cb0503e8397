/*
 * Tests the ads of the local kit, which are drawn on an overlay and close by themselves after
 * autoCloseSeconds, set to 1 here. The constructor records the close events in _closes; the tests
 * show an ad through the wrapper's manager, press a button or step frames, and compare that list.
 * A full list comparison is used because a second close for the same ad would be just as wrong as
 * a missing one.
 */
using Plyx.Wrapper;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.Wrapper;

/// <summary>The local kit's ads: each shown ad ends with exactly one close, by the player or by itself as watched.</summary>
public sealed class TelvikAdsTests : IDisposable
{
    private readonly WrapperHost _wrapper = new(new TelvikSettings { autoCloseSeconds = 1f });
    private readonly List<string> _closes = [];

    public TelvikAdsTests()
    {
        PlyxWrapper.AdsManager.OnInterstitialClose += () => _closes.Add("interstitial");
        PlyxWrapper.AdsManager.OnRewardedStateClose += earned => _closes.Add($"rewarded {earned}");
    }

    private static Plyx.Wrapper.Ads.MockAdsOverlay Overlay => Telvik.Current.Overlay!;

    /// <summary>
    /// With "none" no button is pressed, and the video closes by itself as watched.
    /// </summary>
    [Theory]
    [InlineData("X", "rewarded True")]
    [InlineData("Break", "rewarded False")]
    [InlineData("none", "rewarded True")]
    public void A_rewarded_video_closes_once_by_its_button_or_by_itself(string button, string close)
    {
        PlyxWrapper.AdsManager.ShowRewardedVideo("p");
        Assert.True(Overlay.Rewarded.IsActive);
        if (button == "X")
            Overlay.Rewarded.OnButtonClick();
        else if (button == "Break")
            Overlay.Rewarded.OnBreakButtonClick();

        // Enough frames to pass the one second limit, also for a video that a button has already
        // closed.
        _wrapper.Host.Step(90);
        // A late click on a closed video. It must not add another entry to _closes.
        Overlay.Rewarded.OnCompleteButtonClick();

        Assert.Equal([close], _closes);
        Assert.False(Overlay.Rewarded.IsActive);
    }

    [Fact]
    public void An_interstitial_covers_the_game_until_it_closes_by_itself_in_unscaled_time()
    {
        // Stops scaled time. If the ad counted in scaled time, it would stay open for good.
        _wrapper.Host.Runtime.Time.TimeScale = 0f;
        Assert.True(PlyxWrapper.AdsManager.ShowInterstitial("p"));
        // Refused because the first interstitial is still on the screen.
        Assert.False(PlyxWrapper.AdsManager.ShowInterstitial("p"));
        _wrapper.Host.Step(30);
        Assert.True(Overlay.Interstitial.IsActive);

        // After 30 frames the ad was still open; these 40 make 70 and carry it past its one
        // second.
        _wrapper.Host.Step(40);

        Assert.Equal(["interstitial"], _closes);
        Assert.False(Overlay.Interstitial.IsActive);
    }

    [Fact]
    public void A_rewarded_video_that_cannot_show_closes_with_false_at_once()
    {
        // Changed after the wrapper has started, so the setting must be read when the video is
        // requested. The close then comes without a single frame being stepped.
        _wrapper.Settings.rewardedReady = false;
        PlyxWrapper.AdsManager.ShowRewardedVideo("p");
        Assert.Equal(["rewarded False"], _closes);
    }

    public void Dispose() => _wrapper.Dispose();
}
