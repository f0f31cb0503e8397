using Engine.Scenes;

namespace Client.Services.Objectives;

/// <summary>One queue of objectives, a fixed number of them in play at once.</summary>
/// <remarks>Saved in private fields because others read them only through the properties of the same names.</remarks>
public sealed class ObjectivesStackConfig
{
    [SerializeField] private bool _loopObjectives;
    [SerializeField] private int _activeObjectivesCount = 3;
    [SerializeField] private ObjectiveState _activationState = ObjectiveState.Disabled;
    [SerializeField] private List<ObjectiveParams> _objectives = [];

    public ObjectivesStackConfig()
    {
    }

    public ObjectivesStackConfig(bool loopObjectives, int activeObjectivesCount, ObjectiveState activationState, List<ObjectiveParams> objectives)
    {
        _loopObjectives = loopObjectives;
        _activeObjectivesCount = activeObjectivesCount;
        _activationState = activationState;
        _objectives = objectives;
    }

    /// <summary>Claimed objectives go back to the end of the queue.</summary>
    public bool LoopObjectives => _loopObjectives;

    public int ActiveObjectivesCount => _activeObjectivesCount;

    /// <summary>An objective is in play while its state is below this one; with <see cref="ObjectiveState.Disabled"/> none is.</summary>
    public ObjectiveState ActivationState => _activationState;

    /// <summary>In queue order.</summary>
    public List<ObjectiveParams> Objectives => _objectives;
}
