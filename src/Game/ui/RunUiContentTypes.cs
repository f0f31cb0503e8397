/*
 * Registers UI component types under their class names by one chained call, handing back the
 * registry so the caller can go on chaining.
 */
using Client.UI.Components;
using Client.UI.Screens;
using Engine.Content;

namespace Client.UI;

/// <summary>The short names of the in-run widgets and the run's screen parts, for the game's content registry.</summary>
public static class RunUiContentTypes
{
    /// <summary>
    /// Each key comes from nameof, so renaming a class also changes its key, and content that uses
    /// the old name must change with it.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<ScoreEffectView>(nameof(ScoreEffectView))
        .Register<ScoreView>(nameof(ScoreView))
        .Register<SkaterScoreView>(nameof(SkaterScoreView))
        .Register<MultiplierData>(nameof(MultiplierData))
        .Register<MultiplierView>(nameof(MultiplierView))
        .Register<DynamicJoystick>(nameof(DynamicJoystick))
        .Register<RotationJoystick>(nameof(RotationJoystick))
        .Register<ComplimentView>(nameof(ComplimentView))
        .Register<ChallengeCompleteNotification>(nameof(ChallengeCompleteNotification))
        .Register<GoalItem>(nameof(GoalItem))
        .Register<GoalsList>(nameof(GoalsList))
        .Register<ChallengesList>(nameof(ChallengesList))
        .Register<StartGameCountdown>(nameof(StartGameCountdown));
}
