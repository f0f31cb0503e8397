using Client.Common;
using Client.Common.Processor;
using Client.Services.AppSession;
using Client.Services.RemoteConfiguration;
using Engine.Diagnostics;
using Engine.Preferences;

namespace Client.Services.Monetization;

/// <summary>
/// Counts every placement, over the installation's life and within this run, and runs one after another the
/// actions of the rules whose thresholds the counts have reached. The counts are stored once the actions are done.
/// </summary>
public class MonetizationService : BaseProcessorService<IMonetization>, IMonetizationService
{
    private const string KEY_PREFIX = "@MONETIZATION";
    private const string STORAGE_KEY = "storage";

    private readonly MonetizationConfig _config;
    private readonly IAppSessionService _appSessionService;
    private readonly DictionaryStorage<MonetizationData> _events;

    public MonetizationService(MonetizationConfig config, IRemoteConfig remoteConfig, IAppSessionService appSessionService, IPreferences preferences)
    {
        _config = config;
        _appSessionService = appSessionService;
        _events = new DictionaryStorage<MonetizationData>(preferences, KEY_PREFIX, STORAGE_KEY);
        foreach (var (placement, data) in _events.ToDictionary())
            _events.Save(placement, new MonetizationData(data.globalCount, 0));
        foreach (var rule in _config.Items)
            remoteConfig.Register([rule.fromSession, rule.fromTriggerGlobal, rule.fromTriggerSession, rule.eachTriggerSession]);
    }

    protected override Dictionary<Type, IProcessor<IMonetization>> Processors { get; } = [];

    public async Task SendEvent(string placement)
    {
        var stored = _events.Get(placement, default);
        var global = stored.globalCount + 1;
        var session = stored.sessionCount + 1;
        var sessionNumber = _appSessionService.GetSessionNumber();
        foreach (var rule in _config.Items)
        {
            if (string.Equals(rule.placement, placement, StringComparison.Ordinal) && Fires(rule, sessionNumber, global, session))
                await RunAction(rule.type.Value!, placement);
        }
        _events.Save(placement, new MonetizationData(global, session));
    }

    private bool Fires(MonetizationParams rule, int sessionNumber, int global, int session) =>
        rule.IsValid()
        && sessionNumber >= rule.fromSession.Value
        && global >= rule.fromTriggerGlobal.Value
        && session >= rule.fromTriggerSession.Value
        && (session - rule.fromTriggerSession.Value) % rule.eachTriggerSession.Value == 0
        && CanProcess(rule.type.Value);

    // A failing action must neither keep the caller (the game flow) from going on nor lose the event's counts.
    private async Task RunAction(IMonetization action, string placement)
    {
        try
        {
            await TryProcess(action, placement);
        }
        catch (Exception exception)
        {
            Log.Error($"Monetization action {action.GetType().Name} at '{placement}' failed: {exception}");
        }
    }
}
