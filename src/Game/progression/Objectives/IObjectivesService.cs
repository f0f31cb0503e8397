namespace Client.Services.Objectives;

/// <summary>The player's objectives: events that advance them and the premium switch that skips their activation.</summary>
public interface IObjectivesService
{
    /// <summary>While true, objectives that become active skip their activation wait and price.</summary>
    bool IsFreeActivation { get; }

    /// <summary>Counts an event toward every objective that listens to <paramref name="eventName"/>.</summary>
    void SendEvent(string eventName, int value = 1);

    void SetFreeActivation(bool isFree);
}
