/*
 * Tests that calls on the wrapper's analytics manager arrive at the local kit with the right name
 * and argument order. The kit keeps them in Telvik.Current.Calls and also writes them to a file in
 * the log folder, which the constructor passes in. One table of operations with their expected
 * arguments feeds the main test. The others cover the limit on kept calls, a log folder that has
 * vanished, and an enum value out of range.
 */
using Plyx.Wrapper;
using Plyx.Wrapper.Analytics;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.Wrapper;

/// <summary>The wrapper's analytics reach the local kit as its tracking calls, kept in memory and in the call file.</summary>
public sealed class TelvikAnalyticsTests : IDisposable
{
    private readonly string _logs = Directory.CreateTempSubdirectory("kerbline-kit-").FullName;
    private readonly WrapperHost _wrapper;

    /// <summary>
    /// The folder is created by the field initializer, which runs first, so it exists when the host
    /// receives its path.
    /// </summary>
    public TelvikAnalyticsTests() => _wrapper = new WrapperHost(new TelvikSettings(), logFolder: _logs);

    /// <summary>
    /// Each row has a label, the operation, the kit's call name and one argument list per expected
    /// call. Losing 2 of 2 lives makes two calls, the outcome and "lives_loss", while 1 of 3 makes
    /// one. Missing data is not uniform: it becomes "null" for a named event or a named extra
    /// level, but an empty text for an item or an extra level without a name.
    /// </summary>
    public static TheoryData<string, Action<IAnalyticsManager>, string, object?[][]> Calls => new()
    {
        { "extra level with data", m => m.TrackLevelExtraStarted("Extra", 3, "N", new() { ["a"] = 1 }), "trackLevelExtraStarted", [["Extra_N", 3, "{\"a\":1}", ""]] },
        { "extra level without data", m => m.TrackLevelExtraStarted("Extra", 3, "N", null), "trackLevelExtraStarted", [["Extra_N", 3, "null", ""]] },
        { "extra level without a name", m => m.TrackLevelExtraStarted("Extra", 3), "trackLevelExtraStarted", [["Extra", 3, "", ""]] },
        { "lives run out", m => m.TrackLivesOutcome(2, 2, "p"), "trackEvent", [["lives_outcome", 2, 2, "p"], ["lives_loss"]] },
        { "lives left", m => m.TrackLivesOutcome(1, 3, "p"), "trackEvent", [["lives_outcome", 1, 3, "p"]] },
        { "offer list", m => m.TrackOfferList(["a", "b"]), "trackEvent", [["offers", "a,b"]] },
        { "empty offer list", m => m.TrackOfferList([]), "trackEvent", [["offers", ""]] },
        { "named event", m => m.TrackEvent("e", "n", 4, 5, null), "trackEvent", [["e", 4, 5, "n", "null"]] },
        { "item without data", m => m.TrackItem("x", GameItemSourceType.Ads, 7, null), "trackEvent", [["item", 7, 2, "x", ""]] },
        { "tutorial step", m => m.TrackTutorialStep("t", 12), "trackTutorialStep", [["t", "12"]] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_reaches_the_kit_as_its_calls_in_the_kits_argument_order(string name, Action<IAnalyticsManager> call, string kitCall,
        object?[][] expected)
    {
        call(PlyxWrapper.AnalyticsManager);

        var calls = Telvik.Current.Calls.ToList();
        // All is also true for an empty list; the comparison on the next line is what proves that
        // the calls were made.
        Assert.True(calls.All(c => c.Name == kitCall), name);
        Assert.Equal(expected, calls.Select(c => c.Args));
        var file = Assert.Single(Directory.GetFiles(_logs, "analytics-*.jsonl"));
        // The file holds one line per call, so two lines are expected when lives run out.
        Assert.Equal(expected.Length, File.ReadAllLines(file).Length);
    }

    [Fact]
    public void The_kit_keeps_the_last_thousand_calls_and_a_refused_file_is_logged_once()
    {
        // Removes the folder under the running kit, so that writing the call file fails.
        Directory.Delete(_logs, true);
        for (var i = 0; i < Telvik.KEPT_CALLS + 5; i++)
            PlyxWrapper.AnalyticsManager.TrackTutorialStep("t", i);

        Assert.Equal(Telvik.KEPT_CALLS, Telvik.Current.Calls.Count);
        // Steps 0 to 4 are the five over the limit and have been dropped, so the oldest call kept
        // is step 5.
        Assert.Equal("5", Telvik.Current.Calls.First().Args[1]);
        // Every call in the loop meets the missing folder, but only one message may reach the log.
        Assert.Single(_wrapper.Host.LogCapture.Entries, e => e.Message.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_source_outside_the_enumeration_is_an_error_naming_its_parameter()
    {
        Assert.Equal("BattlePass", GameItemSourceType.BattlePass.GetName());
        // C# allows the cast of 5 without a check, so GetName itself has to refuse a number that
        // has no member.
        Assert.Equal("gameItemSourceType", Assert.Throws<ArgumentOutOfRangeException>(() => ((GameItemSourceType)5).GetName()).ParamName);
    }

    public void Dispose()
    {
        // The wrapper goes first, so the kit is shut down before its log folder is removed.
        _wrapper.Dispose();
        // One test has already deleted the folder, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_logs))
            Directory.Delete(_logs, true);
    }
}
