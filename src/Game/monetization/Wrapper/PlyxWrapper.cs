using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Analytics;
using Plyx.Wrapper.Config;
using Plyx.Wrapper.GDPR;
using Plyx.Wrapper.Kit;
using Plyx.Wrapper.Localization;
using Plyx.Wrapper.Networking;
using Plyx.Wrapper.Other;
using Plyx.Wrapper.Purchasing;
using Plyx.Wrapper.Rate;

namespace Plyx.Wrapper;

/// <summary>
/// The game's one door to the publisher kit. Each engine runtime has its own wrapper, so runtimes side by side (the
/// tests') never share a provider; every member reads the calling thread's runtime.
/// </summary>
public static class PlyxWrapper
{
    public const string OBJECT_NAME = "PlyxWrapper";

    private static readonly ConditionalWeakTable<EngineRuntime, Slot> Slots = new();

    /// <summary>False until the provider reports the kit ready; never reset.</summary>
    public static bool IsInitialized => SlotOrNull() is { isInitialized: true };

    public static PublisherHost Host => Started.host;

    /// <summary>True when the kit settings ask for the development providers.</summary>
    public static bool UsesDevelopmentProviders => Host.Settings.provider == TelvikSettings.PROVIDER_MOCK;

    public static IAdsManager AdsManager => Provider.AdsManager;

    public static IAnalyticsManager AnalyticsManager => Provider.AnalyticsManager;

    public static ILocalizationManager LocalizationManager => Provider.LocalizationManager;

    public static IConfigManager ConfigManager => Provider.ConfigManager;

    public static IGDPRManager GdprManager => Provider.GdprManager;

    public static IRateUsManager RateUsManager => Provider.RateUsManager;

    public static PurchasingManager PurchasingManager => Provider.PurchasingManager;

    public static InternetReachabilityManager InternetReachabilityManager => Provider.InternetReachabilityManager;

    public static Common Common => Provider.Common;

    private static IInitializerProvider Provider =>
        Started.providers ?? throw new InvalidOperationException("The publisher wrapper has no provider on this runtime.");

    private static Slot Started =>
        SlotOrNull() ?? throw new InvalidOperationException("The publisher wrapper is not started on this runtime.");

    /// <summary>Starts the wrapper on the host's runtime; nothing once it is ready there.</summary>
    public static void Initialize(PublisherHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (IsInitialized)
            return;
        var slot = Slots.GetValue(host.Runtime, _ => new Slot(host));
        if (slot.providers is not null)
            return;
        Telvik.Create(host);
        Initialize(slot, PersistentObject.Create(OBJECT_NAME));
    }

    private static void Initialize(Slot slot, GameObject gameObject)
    {
        if (slot.providers is not null)
            return;
        ProviderBase provider = UsesDevelopmentProviders ? gameObject.AddComponent<ProviderMock>() : gameObject.AddComponent<ProviderTelvik>();
        slot.providers = provider;
        provider.OnInitialized += () => slot.isInitialized = true;
        provider.Initialize();
    }

    private static Slot? SlotOrNull() => EngineRuntime.Current is { } runtime && Slots.TryGetValue(runtime, out var slot) ? slot : null;

    private sealed class Slot(PublisherHost host)
    {
        public readonly PublisherHost host = host;
        public IInitializerProvider? providers;
        public bool isInitialized;
    }
}
