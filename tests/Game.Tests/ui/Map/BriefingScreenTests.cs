/*
 * Checks the level briefing in two ways: what its score panel shows for given thresholds and
 * points, and what its play button does when tapped twice. Both tests push the screen on a fresh
 * navigator and wait for its entrance animation to finish before touching it.
 */
using Client.Game;
using Client.Game.Quests;
using Client.UI.Screens.LevelBriefingScreen;

namespace Game.Tests.ui.Map;

/// <summary>The shipped briefing template on a navigator of its own.</summary>
public class BriefingScreenTests
{
    /// <summary>
    /// 250 points pass 100 and 200 but not 300, which gives two stars and a fill of 250 / 300 =
    /// 0.8333. Rows without a threshold show "-", and with no thresholds the fill is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 250, new[] { "100", "200", "300", "-" }, new[] { true, true, false }, 0.8333f)]
    [InlineData(new int[0], 250, new[] { "-", "-", "-", "-" }, new bool[0], 0f)]
    public void The_score_rows_show_the_thresholds_the_stars_reached_and_the_fill(int[] thresholds, int points, string[] rows, bool[] stars, float fill)
    {
        using var fixture = new ScreenContentFixture();
        var briefing = fixture.StartNavigator().Push<BriefingScreen>();
        Assert.True(fixture.Host.StepUntil(() => briefing.IsAppearWithAnimations, 300));
        var panel = briefing.ScoreRewardInfoPanel;

        panel.Init(new TargetScores(thresholds), new QuestData(points, false));

        Assert.Equal(rows, panel.Scores.Select(s => s.score.Value));
        // Compares as many stars as the case lists, so the empty case checks no star.
        Assert.Equal(stars, panel.Scores.Take(stars.Length).Select(s => s.star.ActiveSelf));
        Assert.Equal(fill, panel.SlicedFilled.FillAmount, 4);
    }

    [Fact]
    public void Two_play_taps_fire_one_level_load_and_close_the_card()
    {
        using var fixture = new ScreenContentFixture();
        var navigator = fixture.StartNavigator();
        var briefing = navigator.Push<BriefingScreen>();
        Assert.True(fixture.Host.StepUntil(() => briefing.IsAppearWithAnimations, 300));
        var loads = 0;
        fixture.Signals.Subscribe<GameLoadLeveSignal>(() => loads++);
        fixture.Map.IsBiomeOpened = true;

        briefing.PlayButton.onClick.Invoke();
        // No frame passes between the taps, so the first one must already block the second before
        // the screen has had time to close.
        briefing.PlayButton.onClick.Invoke();

        Assert.Equal(1, loads);
        Assert.Equal(0, navigator.Count);
        Assert.False(fixture.Map.IsBiomeOpened);
    }
}
