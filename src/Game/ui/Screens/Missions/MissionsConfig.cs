using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>Which objective stacks the missions screen shows, and the row template of each list.</summary>
/// <remarks>Saved in private fields because others read them only through the properties of the same names.</remarks>
public sealed class MissionsConfig
{
    [SerializeField] private MissionItemView _missionItemView = null!;
    [SerializeField] private MissionItemView _sequenceItemView = null!;
    [SerializeField] private int _missionsStack;
    [SerializeField] private int _sequenceStack = 1;

    public MissionsConfig()
    {
    }

    public MissionsConfig(MissionItemView missionItemView, MissionItemView sequenceItemView, int missionsStack, int sequenceStack)
    {
        _missionItemView = missionItemView;
        _sequenceItemView = sequenceItemView;
        _missionsStack = missionsStack;
        _sequenceStack = sequenceStack;
    }

    public MissionItemView MissionItemView => _missionItemView;

    public MissionItemView SequenceItemView => _sequenceItemView;

    public int MissionsStack => _missionsStack;

    public int SequenceStack => _sequenceStack;
}
