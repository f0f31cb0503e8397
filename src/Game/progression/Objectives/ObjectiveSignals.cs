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

/// <summary>A stack's in-play objectives were refreshed; these left <see cref="ObjectiveState.Disabled"/> (maybe none).</summary>
public readonly struct ObjectiveNewActiveSignal(List<ObjectiveData> objectives)
{
    public readonly List<ObjectiveData> objectives = objectives;
}

/// <summary>The objective with this id was claimed.</summary>
public readonly struct ObjectiveClaimedSignal(string id)
{
    public readonly string id = id;
}

/// <summary>An event was counted toward an objective.</summary>
public readonly struct ObjectiveUpdatedSignal(string id)
{
    public readonly string id = id;
}

/// <summary>The objective with this id was completed.</summary>
public readonly struct ObjectiveCompletedSignal(string id)
{
    public readonly string id = id;
}

/// <summary>An active objective was set aside without rewards.</summary>
public readonly struct ObjectiveSkippedSignal(string id)
{
    public readonly string id = id;
}
