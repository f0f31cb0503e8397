using System.Runtime.CompilerServices;
using Engine;

namespace Plyx.Wrapper;

/// <summary>The development provider: ready at once, without the kit.</summary>
public class ProviderMock : ProviderBase
{
    private static readonly ConditionalWeakTable<EngineRuntime, MockAdsSettings> Settings = new();

    /// <summary>Seconds that must pass between two mock ads, on this runtime.</summary>
    public static float DelayBetweenAds
    {
        get => Current.delayBetweenAds;
        set => Current.delayBetweenAds = value;
    }

    /// <summary>Whether mock ads are drawn; when false every show ends at once, as watched.</summary>
    public static bool ShowAds
    {
        get => Current.showAds;
        set => Current.showAds = value;
    }

    private static MockAdsSettings Current => Settings.GetValue(
        EngineRuntime.Current ?? throw new InvalidOperationException("No runtime for the mock ads."), static _ => new MockAdsSettings());

    public override void Initialize()
    {
        StartManagers(analyticsBeforeAds: true);
        RaiseInitialized();
    }

    private sealed class MockAdsSettings
    {
        public float delayBetweenAds = 30f;
        public bool showAds;
    }
}
