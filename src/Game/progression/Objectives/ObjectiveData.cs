using LiteDB;
using Shared.Utils;

namespace Client.Services.Objectives;

/// <summary>
/// The stored progress of one objective, a record of the object database. <see cref="Sequence"/> keeps the order
/// records were added, which the database's reads by primary key do not.
/// </summary>
public sealed class ObjectiveData
{
    /// <summary>Used by the database when it reads a stored record.</summary>
    public ObjectiveData()
    {
        Id = ObjectHelper.GetShortGuid();
        StateRaw = (int)ObjectiveState.Active;
    }

    public ObjectiveData(ObjectiveParams objectiveParams, DateTimeOffset now)
    {
        Id = objectiveParams.id;
        EventName = objectiveParams.eventName;
        EventValue = Value = objectiveParams.eventValue;
        StartDate = now.AddSeconds(objectiveParams.activationDuration);
        TypeRaw = (int)objectiveParams.eventType;
        StateRaw = (int)ObjectiveState.Disabled;
        Stack = 0;
        Order = -999;
        Loop = 1;
        LoopOrder = -999;
    }

    [BsonId]
    public string Id { get; set; }

    /// <summary>When a waiting objective becomes active by itself; compared as an instant.</summary>
    public DateTimeOffset StartDate { get; set; }

    public string EventName { get; set; } = "";

    public int StateRaw { get; set; }

    public int TypeRaw { get; set; }

    public int EventValue { get; set; }

    /// <summary>What remains to count; 0 or less means done.</summary>
    public int Value { get; set; }

    public int Stack { get; set; }

    public int Order { get; set; }

    public int Loop { get; set; }

    public int LoopOrder { get; set; }

    public long Sequence { get; set; }

    [BsonIgnore]
    public ObjectiveState State
    {
        get => (ObjectiveState)StateRaw;
        set => StateRaw = (int)value;
    }

    [BsonIgnore]
    public ObjectiveEventType Type => (ObjectiveEventType)TypeRaw;
}
