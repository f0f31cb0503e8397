/*
 * Fills pooled rows with the goals meant for the game screen. A row's own active flag marks it as
 * taken: SetGoals activates what TakeRow returns, and ResetRows releases rows on enable and
 * disable. SetGoals itself clears nothing, so a second call while enabled adds rows.
 */
using Client.Game.Quests;
using Engine.Scenes;

namespace Client.UI.Components;

/// <summary>The game screen's goal rows; rows are made once and reused, and a list switched off and on starts empty.</summary>
public sealed class GoalsList : Component
{
    [SerializeField] private GoalItem? _goalTemplate;
    [SerializeField] private Transform? _goalsContainer;
    private readonly List<GoalItem> _goals = [];

    public IReadOnlyList<GoalItem> Rows => _goals;

    public void SetGoals(IReadOnlyList<IGoal> goals)
    {
        for (var i = 0; i < goals.Count; i++)
        {
            // The flag is tested first, so a hidden goal neither takes nor creates a row.
            if (!goals[i].Data.ShowOnGameScreen || TakeRow() is not { } row)
                continue;
            row.Init(goals[i]);
            // Must happen before the next TakeRow, or the same row would be handed out again.
            row.GameObject.SetActive(true);
        }
    }

    protected override void OnEnable() => ResetRows();

    protected override void OnDisable() => ResetRows();

    private void ResetRows()
    {
        foreach (var row in _goals)
        {
            row.Reset();
            row.GameObject.SetActive(false);
        }
    }

    private GoalItem? TakeRow()
    {
        foreach (var row in _goals)
        {
            if (!row.GameObject.ActiveSelf)
                return row;
        }
        if (_goalTemplate is null)
            return null;
        var made = Instantiate(_goalTemplate, _goalsContainer ?? Transform);
        _goals.Add(made);
        return made;
    }
}
