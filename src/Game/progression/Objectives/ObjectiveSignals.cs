namespace Client.Services.Objectives;

/// <summary>Something happened that objectives may count, such as "LEVEL_WIN".</summary>
public readonly struct ObjectiveEventSignal
{
    public readonly string eventName;
    public readonly int value;

    public ObjectiveEventSignal(string eventName)
        : this(eventName, 1)
    {
    }

    public ObjectiveEventSignal(string eventName, int value)
    {
        this.eventName = eventName;
        this.value = value;
    }
}

public readonly struct ObjectiveNewActiveSignal;

/// <summary>The objective with this id was claimed.</summary>
public readonly struct ObjectiveClaimedSignal(string id)
{
    public readonly string id = id;
}

public readonly struct ObjectiveUpdatedSignal;

/// <summary>The objective with this id was completed.</summary>
public readonly struct ObjectiveCompletedSignal(string id)
{
    public readonly string id = id;
}
