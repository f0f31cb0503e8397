using Client.Common;
using Client.Services.RemoteConfiguration;

namespace Client.Services.Monetization;

/// <summary>
/// One trigger rule: from which session and which all-time and session counts of its placement the action runs,
/// and then on every how-many-th event of the session. Each threshold may be replaced by a remote value.
/// </summary>
public sealed class MonetizationParams
{
    public string placement = MonetizationPlacements.LEVEL_FINISH;
    public MonetizationType type = new();
    public RemoteValue<int> fromSession = new(1);
    public RemoteValue<int> fromTriggerGlobal = new(1);
    public RemoteValue<int> fromTriggerSession = new(0);
    public RemoteValue<int> eachTriggerSession = new(1);

    public bool IsValid() =>
        fromSession.Value >= 0 && fromTriggerGlobal.Value >= 0 && fromTriggerSession.Value >= 0 && eachTriggerSession.Value > 0;
}
