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

public readonly struct ObjectiveClaimedSignal;

public readonly struct ObjectiveUpdatedSignal;

public readonly struct ObjectiveCompletedSignal;
