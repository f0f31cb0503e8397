using Client.Game.Effects;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.Services.Experience;
using Engine.Application;
using Engine.Injection;
using Engine.Signals;
using Game.Tests.monetization.Offers;
using Game.Tests.monetization.Payments;

namespace Game.Tests.ui.Screens;

internal sealed class FakeExperienceService : IExperienceService
{
    public int GetChestExp { get; set; }

    /// <summary>
    /// A bare running total: it has no lower limit, so removing more than is held leaves it
    /// negative, and no update signal is fired.
    /// </summary>
    public void RemoveChestExp(int value) => GetChestExp -= value;

    /// <summary>
    /// The biome is ignored, so experience from different biomes lands in one total.
    /// </summary>
    public void Add(int biomeId, int value) => GetChestExp += value;
}

/// <summary>A haptics switch that keeps every state it was given.</summary>
internal sealed class FakeVibration : IVibrationController
{
    public List<bool> Stored { get; } = [];

    public bool IsActive { get; private set; } = true;

    public void SetVibrationState(bool enable)
    {
        // Each call is stored, even one that repeats the current state, so a test can tell one
        // press from two.
        IsActive = enable;
        Stored.Add(enable);
    }
}

/// <summary>The settings switches and rate-us marks analytics received, as event name and extra data.</summary>
internal class RecordingMetaAnalytics(SignalBus bus) : AnalyticsManagerStub(bus)
{
    public List<(string Name, object? Value)> Events { get; } = [];

    /// <summary>
    /// Without extra data the event is kept with a null value, but a dictionary that lacks the key
    /// throws KeyNotFoundException.
    /// </summary>
    public override void TrackSwitchMusic(Dictionary<string, object>? extraData = null) => Events.Add(("music", extraData?["is_on"]));

    public override void TrackSwitchAudio(Dictionary<string, object>? extraData = null) => Events.Add(("audio", extraData?["is_on"]));

    public override void TrackRateUs(int rateMark, Dictionary<string, object>? extraData = null) => Events.Add(("rate_us", rateMark));
}

/// <summary>What the settings, chest and rate-us screens and the map's bars take, as fakes.</summary>
internal sealed class MetaScreenServices
{
    public FakeCurrencyService Currency { get; } = new();

    public FakeChestService Chests { get; } = new();

    public FakeExperienceService Experience { get; } = new();

    public FakeVibration Vibration { get; } = new();

    public RecordingUrlOpener Links { get; } = new();

    public List<SkinsConfig> Skins { get; } = [];

    /// <summary>Made when a screen first asks for the analytics manager.</summary>
    public RecordingMetaAnalytics? Analytics { get; private set; }

    public void Install(Container container)
    {
        container.Bind<ICurrencyService>().FromInstance(Currency);
        container.Bind<Client.Game.Chests.IChestService>().FromInstance(Chests);
        container.Bind<IExperienceService>().FromInstance(Experience);
        container.Bind<IVibrationController>().FromInstance(Vibration);
        // The list itself is bound, not its contents, so a test can add skins after Install.
        container.Bind<List<SkinsConfig>>().FromInstance(Skins);
        container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo(OfferScreenRig.APPLICATION_ID, "1", Links));
        container.DeclareSignal<CurrencyUpdateSignal>();
        container.DeclareSignal<ExperienceUpdateSignal>();
        container.DeclareSignal<Client.Game.GameEventSignal>();
        // The factory also fills the Analytics property, which stays null until something resolves
        // the manager. Tests therefore read it only after a screen is open.
        container.Bind<Client.Game.Analytics.AnalyticsManager>().FromMethod(c => Analytics = new RecordingMetaAnalytics(c.Resolve<SignalBus>()));
    }
}
