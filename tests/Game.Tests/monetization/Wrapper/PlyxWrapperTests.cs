/*
 * Tests the start of PlyxWrapper under a headless host. The managers exist right after the host is
 * built, while IsInitialized turns true only when the provider reports ready, which depends on
 * framesUntilReady. One test steps through the frames one by one and compares the managers before
 * and after. The other starts the wrapper a second time on the same runtime and looks for doubled
 * persistent objects.
 */
using Plyx.Wrapper;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Analytics;
using Plyx.Wrapper.Config;
using Plyx.Wrapper.Kit;
using Plyx.Wrapper.Localization;

namespace Game.Tests.monetization.Wrapper;

/// <summary>The wrapper's start-up: managers at once, readiness when the kit reports it, once per runtime.</summary>
public sealed class PlyxWrapperTests
{
    private static readonly string[] PersistentObjects =
        [PlyxWrapper.OBJECT_NAME, AdsManager.OBJECT_NAME, WrapperAnalyticsManager.OBJECT_NAME, ConfigManager.OBJECT_NAME, LocalizationManager.OBJECT_NAME];

    [Fact]
    public void A_kit_ready_on_frame_3_turns_the_wrapper_ready_after_that_frame_with_the_same_managers()
    {
        using var wrapper = WrapperHost.ReadyAfter(3);
        // Taken before the kit is ready, to be compared with a second reading after frame 5.
        object[] managers = Managers();
        Assert.All(managers, Assert.NotNull);
        var raised = 0;
        // Subscribed before the first step, so the event raised on frame 3 is not missed and a
        // repeat on a later frame would be counted.
        wrapper.Host.Runtime.Scenes.GetSceneByName("DontDestroyOnLoad")!.RootObjects.Single(o => o.Name == PlyxWrapper.OBJECT_NAME)
            .GetComponent<ProviderTelvik>()!.OnInitialized += () => raised++;
        var readyFrames = new List<int>();
        for (var frame = 1; frame <= 5; frame++)
        {
            // Checked before the first step: the wrapper must not be ready merely because it was
            // built.
            if (frame == 1)
                Assert.False(PlyxWrapper.IsInitialized);
            wrapper.Host.Step();
            if (PlyxWrapper.IsInitialized)
                readyFrames.Add(frame);
        }
        // The state is read after each step, so frame 3 itself already counts as ready, and the
        // wrapper stays ready afterwards.
        Assert.Equal([3, 4, 5], readyFrames);
        Assert.Equal(1, raised);
        Assert.Equal(managers, Managers());
    }

    [Theory]
    [InlineData(TelvikSettings.PROVIDER_TELVIK)]
    [InlineData(TelvikSettings.PROVIDER_MOCK)]
    public void Ready_at_once_is_ready_on_return_and_a_second_start_adds_nothing(string provider)
    {
        using var wrapper = new WrapperHost(new TelvikSettings { provider = provider, framesUntilReady = 0 });
        Assert.True(PlyxWrapper.IsInitialized);
        // Starts the wrapper again with the same runtime, preferences and settings as the first
        // time.
        PlyxWrapperApp.Init(new PublisherHost(wrapper.Host.Runtime, wrapper.Preferences, wrapper.Settings));
        var names = wrapper.Host.Runtime.Scenes.GetSceneByName("DontDestroyOnLoad")!.RootObjects.Select(o => o.Name).ToList();
        // Exactly one object per name is required, so this fails both when one is missing and when
        // the second start adds another.
        Assert.All(PersistentObjects, name => Assert.Single(names, n => n == name));
    }

    /// <summary>
    /// Reads the static properties anew on each call, so two results can be compared to see whether
    /// a manager was replaced.
    /// </summary>
    private static object[] Managers() =>
    [
        PlyxWrapper.AdsManager, PlyxWrapper.AnalyticsManager, PlyxWrapper.ConfigManager, PlyxWrapper.LocalizationManager,
        PlyxWrapper.GdprManager, PlyxWrapper.RateUsManager, PlyxWrapper.PurchasingManager, PlyxWrapper.InternetReachabilityManager,
        PlyxWrapper.Common,
    ];
}
