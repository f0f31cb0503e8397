/*
 * Checks the timing and text of the score widgets against a host that advances a thirtieth of a
 * second per step. Counter and Titles build a widget on a detached object, fill its private fields
 * by reflection and only then parent it under the fixture's canvas, so it enters the scene fully
 * set up. CountTo records what a counter writes while it runs, and the fade test samples the
 * popup's alpha frame by frame. The last test instead loads an edited copy of the content and
 * reads the errors it collects.
 */
using Client.UI.Components;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui.Components;

/// <summary>The counting number, the trick points over the skater and the combo titles, built in code on a 30 fps host.</summary>
public sealed class ScoreWidgetTests
{
    /// <summary>
    /// Equals the counter's own interval between numbers, so one host step gives one number and
    /// frames can be counted exactly.
    /// </summary>
    private const float FRAME = 1f / 30f;

    private static ScoreEffectView Counter(NavigatorFixture fixture, bool showNegative = false, bool prefix = false, string? customPrefix = null)
    {
        var root = new GameObject("Counter", null);
        var text = root.AddComponent<Text>();
        var sign = new GameObject("Sign", null);
        sign.Transform.SetParent(root.Transform, false);
        var view = root.AddComponent<ScoreEffectView>();
        SavedFieldsOf(view, ("_textField", text), ("_prefix", sign.AddComponent<Text>()), ("_showNegativeValues", showNegative),
            ("_hasPrefix", prefix), ("_hasCustomPrefix", customPrefix is not null), ("_customPrefix", customPrefix ?? ""));
        view.Duration = 0.5f;
        root.Transform.SetParent(fixture.Root.Transform, false);
        return view;
    }

    /// <summary>Sets saved fields as content would.</summary>
    private static void SavedFieldsOf(object target, params (string Name, object Value)[] fields)
    {
        // GetField finds private fields declared on the target's own class, not on its bases. A
        // name that doesn't match gives null, and the test stops with a NullReferenceException
        // here.
        foreach (var (name, value) in fields)
            target.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(target, value);
    }

    /// <summary>Every number the counter writes from now until it rests on <paramref name="target"/>, one frame apart.</summary>
    private static List<string> CountTo(NavigatorFixture fixture, ScoreEffectView view, int target)
    {
        var shown = new List<string>();
        view.Value = target;
        shown.Add(view.TextField!.Value);
        var last = view.Format(target);
        // The end is recognised by the formatted target text. The 120-frame limit keeps a counter
        // that never arrives from hanging the test; the caller's list comparison then fails.
        for (var frame = 0; frame < 120 && shown[^1] != last; frame++)
        {
            fixture.Host.Step();
            if (view.TextField.Value != shown[^1])
                shown.Add(view.TextField.Value);
        }
        return shown;
    }

    [Fact]
    public void Counting_steps_every_thirtieth_of_a_second_up_and_down_from_the_previous_target()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var view = Counter(fixture);
        fixture.Host.Step();
        Assert.Equal("0", view.TextField!.Value);

        var start = fixture.Host.Runtime.Time.FrameCount;
        var up = CountTo(fixture, view, 1000);
        // The setter writes the first of the 15 numbers itself, so 14 frames are enough for the
        // rest.
        Assert.Equal(14, fixture.Host.Runtime.Time.FrameCount - start);
        // 0.5 s holds 15 steps of 1/30 s, and 1000 / 15 = 66.7 is rounded up to 67. Fourteen steps
        // reach 938; a fifteenth would give 1005, so the count ends on the target instead.
        Assert.Equal([.. Enumerable.Range(1, 14).Select(i => (i * 67).ToString(System.Globalization.CultureInfo.InvariantCulture)), "1 000"], up);

        var down = CountTo(fixture, view, 0);
        Assert.Equal([.. Enumerable.Range(1, 14).Select(i => (1000 - i * 67).ToString(System.Globalization.CultureInfo.InvariantCulture)), "0"], down);

        // A second target while counting: the count starts again from the previous target (1000), not from the 268 shown.
        view.Value = 1000;
        fixture.Host.Step(3);
        Assert.Equal("268", view.TextField.Value);
        view.Value = 500;
        // The new step is 500 / 15 = 33.3, rounded up to 34, and the setter takes it at once: 1000
        // - 34 = 966.
        Assert.Equal("966", view.TextField.Value);
    }

    /// <summary>
    /// The number never carries a minus; the sign goes to the prefix field. So -50 reads as 0 when
    /// negative values are off and as 50 when they are on, with "-" as the prefix in both cases,
    /// and 0 counts as positive.
    /// </summary>
    [Theory]
    [InlineData(1234567, false, "1 234 567", "+")]
    [InlineData(-50, false, "0", "-")]
    [InlineData(-50, true, "50", "-")]
    [InlineData(0, false, "0", "+")]
    public void Numbers_are_grouped_by_single_spaces_with_the_sign_of_the_target(int value, bool showNegative, string number, string sign)
    {
        using var fixture = new NavigatorFixture(FRAME);
        var view = Counter(fixture, showNegative, prefix: true);
        view.Duration = 0.0001f;
        view.Value = value;

        Assert.Equal(number, view.Format(value));
        Assert.Equal(sign, view.Prefix!.Value);
    }

    [Fact]
    public void A_custom_sign_is_always_shown()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var view = Counter(fixture, prefix: true, customPrefix: "x");
        view.Value = -3;
        Assert.Equal("x", view.Prefix!.Value);
    }

    [Theory]
    [InlineData(0, "", "")]
    [InlineData(-120, "-", "120")]
    [InlineData(1500, "+", "1500")]
    public void Trick_points_over_the_skater_show_their_sign_and_nothing_at_0(int points, string sign, string number)
    {
        using var fixture = new NavigatorFixture(FRAME);
        var score = new Screens.FakeScoreService();
        var root = new GameObject("TrickScore", null);
        var value = new GameObject("Value", null);
        var prefix = new GameObject("Sign", null);
        value.Transform.SetParent(root.Transform, false);
        prefix.Transform.SetParent(root.Transform, false);
        var view = root.AddComponent<SkaterScoreView>();
        SavedFieldsOf(view, ("_scoreService", score), ("_textField", value.AddComponent<WorldText>()), ("_prefixField", prefix.AddComponent<WorldText>()));
        root.Transform.SetParent(fixture.Root.Transform, false);
        // Puts text in both fields first, so the empty strings expected for 0 show that they were
        // cleared and not just never written.
        score.TrickPointsRxProperty.Value = 7;

        score.TrickPointsRxProperty.Value = points;

        Assert.Equal((sign, number), (view.PrefixField!.Value, view.TextField!.Value));
    }

    private static MultiplierView Titles(NavigatorFixture fixture, out CanvasGroup popup, out Text title)
    {
        var root = new GameObject("Combo", null);
        popup = root.AddComponent<CanvasGroup>();
        title = root.AddComponent<Text>();
        var view = root.AddComponent<MultiplierView>();
        // Authored out of order, with two rows sharing a minimum.
        view.Datas = [new(10, "Ten", 120, Color.Red), new(2, "Two", 80, Color.White), new(5, "Five", 90, Color.Green), new(5, "Five too", 95, Color.Blue)];
        SavedFieldsOf(view, ("_title", title), ("_canvasGroup", popup));
        root.Transform.SetParent(fixture.Root.Transform, false);
        return view;
    }

    /// <summary>
    /// Sorted, the minimums are 2, 5, 5, 10, and the last row whose minimum is not above the
    /// multiplier wins. For 9 that is the second of the two fives, "Five too", which holds only if
    /// the sort keeps equal rows in their authored order.
    /// </summary>
    [Theory]
    [InlineData(2, "Two")]
    [InlineData(4, "Two")]
    [InlineData(9, "Five too")]
    [InlineData(12, "Ten")]
    public void The_title_table_is_sorted_once_and_stably_and_a_multiplier_takes_the_row_it_reaches(int multiplier, string expected)
    {
        using var fixture = new NavigatorFixture(FRAME);
        var view = Titles(fixture, out _, out var title);

        view.UpdateMultiplier(multiplier);

        Assert.Equal(expected, view.GetMplData(multiplier).Title);
        Assert.Equal(expected, title.Value);
        Assert.Equal(view.GetMplData(multiplier).FontSize, title.FontSize);
    }

    [Fact]
    public void The_popup_fades_in_over_its_show_time_holds_and_fades_out_in_half_of_it_and_a_new_multiplier_restarts_it()
    {
        using var fixture = new NavigatorFixture(FRAME);
        var view = Titles(fixture, out var popup, out _);
        fixture.Host.Step();
        Assert.Equal(0f, popup.Alpha);

        view.UpdateMultiplier(3);
        var alphas = new List<float>();
        for (var i = 0; i < 45; i++)
        {
            fixture.Host.Step();
            alphas.Add(popup.Alpha);
        }

        // Fading in until 1 s, out from 1 s to 1.5 s.
        Assert.InRange(alphas[14], 0.3f, 0.95f);
        Assert.Equal(1f, alphas[29], 0.01f);
        Assert.InRange(alphas[37], 0.05f, 0.95f);
        Assert.Equal(0f, alphas[44], 0.01f);

        // A new multiplier while the title fades out brings it back for a full showing.
        view.UpdateMultiplier(3);
        fixture.Host.Step(37);
        Assert.True(popup.Alpha < 0.95f, $"alpha {popup.Alpha}");
        view.UpdateMultiplier(6);
        fixture.Host.Step(24);
        // This is 61 frames after the first showing began, which would have ended at frame 45 with
        // alpha 0; a high alpha therefore proves the restart.
        Assert.True(popup.Alpha > 0.9f, $"alpha {popup.Alpha}");
    }

    [Fact]
    public void A_counter_without_a_positive_duration_is_rejected_naming_the_template_and_field()
    {
        const string FILE = "templates/screens/game.template.json";
        // The total's counter: the only 0.5 s duration that follows a reference to "#total".
        const string TOTAL = "\"#total\"\n                  },\n                  \"_duration\": ";
        using var copy = new core.ContentCopy().Edit(FILE, text => text.Replace(TOTAL + "0.5", TOTAL + "0", StringComparison.Ordinal));
        var content = copy.Library();

        content.Templates.LoadAll();

        Assert.Contains(content.Errors, e => e.File == FILE && e.Path.EndsWith("_duration", StringComparison.Ordinal) && e.Message == "must be greater than 0 (is 0)");
    }
}
