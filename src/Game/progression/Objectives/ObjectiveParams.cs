using Client.Common;
using Shared.Utils;

namespace Client.Services.Objectives;

/// <summary>One objective as configured: what it counts, how it reads, how it becomes active and what it grants.</summary>
public sealed class ObjectiveParams
{
    /// <summary>The stored objective's primary key; never change it once players hold progress on it.</summary>
    public string id = ObjectHelper.GetShortGuid();
    public ObjectiveEventType eventType;
    public string eventName = Objectives.SESSION_START;
    public int eventValue;
    /// <summary>May hold "{value}" (the amount to count) and "{progress}" (the amount counted).</summary>
    public string title = "";
    public string description = "";
    /// <summary>Seconds before a waiting objective becomes active by itself.</summary>
    public int activationDuration;
    /// <summary>Pays to make a waiting objective active at once.</summary>
    public Price? activationPrice;
    public List<Reward> rewards = [new Reward()];

    /// <summary>Gives the objective a new id.</summary>
    public void Generate() => id = ObjectHelper.GetShortGuid();
}
