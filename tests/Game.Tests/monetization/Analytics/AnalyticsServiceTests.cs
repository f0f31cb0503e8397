/*
 * Checks AnalyticsService at its two visible ends: the log lines captured by the wrapper's host,
 * and the calls that reach Telvik.Current through a real OstrelAnalyticsAdapter. The wrapper host
 * is made with the test instance, before a service exists, and disposed after the test. Each test
 * then builds its own service with Service, choosing the logging flag and the order of the
 * adapters.
 */
using Client.Services.Analytics;
using Client.Services.Analytics.Adapters;
using Engine.Diagnostics;
using Game.Tests.monetization.Wrapper;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.Analytics;

/// <summary>The analytics service's log line and its fan-out to the adapters, down to the local kit.</summary>
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly WrapperHost _wrapper = new(new TelvikSettings());

    /// <summary>
    /// The lines are compared by equality, so the space after the closing bracket counts even where
    /// no data follows it.
    /// </summary>
    public static TheoryData<Action<IAnalyticsService>, string> Lines => new()
    {
        { s => s.SendEvent("x", new() { ["a"] = 1, ["b"] = true, ["c"] = "s" }), "Analytics: [SendEvent - x] a : 1; b : True; c : s" },
        { s => s.TrackSoftIncome(5, 10), "Analytics: [TrackSoftIncome - 5/10)] " },
        { s => s.TrackLevelExtraFailed("Extra", 2, "n", null), "Analytics: [TrackLevelExtraFailed - n; type: Extra; number: 2)] " },
        { s => s.TrackClick("a", "b"), "Analytics: [TrackClick - a; element: b] " },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void With_logging_on_each_call_writes_its_line(Action<IAnalyticsService> call, string line)
    {
        call(Service(logEnabled: true, new OstrelAnalyticsAdapter()));
        Assert.Contains(_wrapper.Host.LogCapture.Entries, e => e.Level == LogLevel.Info && e.Message == line);
    }

    [Fact]
    public void With_logging_off_there_is_no_line_and_a_custom_event_without_data_reaches_the_kit_with_an_empty_set()
    {
        Service(logEnabled: false, new OstrelAnalyticsAdapter()).SendEvent("e", null);

        Assert.DoesNotContain(_wrapper.Host.LogCapture.Entries, e => e.Message.StartsWith("Analytics:", StringComparison.Ordinal));
        var call = Assert.Single(Telvik.Current.Calls);
        Assert.Equal("trackEvent", call.Name);
        // Null data arrives as an empty JSON object, not as null or an empty string.
        Assert.Equal(["e", 0, 0, "", "{}"], call.Args);
    }

    [Fact]
    public void An_adapter_that_throws_is_logged_and_the_next_one_still_hears_the_call()
    {
        // The throwing proxy has to come first: behind the real adapter it would fail only after
        // the kit had been called, and the test would no longer show that the loop goes on.
        var service = Service(logEnabled: false, System.Reflection.DispatchProxy.Create<IAnalyticsAdapter, ThrowingOnScreen>(), new OstrelAnalyticsAdapter());

        service.TrackScreen("map_screen", null);

        Assert.Equal("trackScreen", Assert.Single(Telvik.Current.Calls).Name);
        Assert.Contains(_wrapper.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("TrackScreen", StringComparison.Ordinal));
    }

    public void Dispose() => _wrapper.Dispose();

    private static AnalyticsService Service(bool logEnabled, params IAnalyticsAdapter[] adapters) =>
        new(adapters, new AnalyticsConfig { logEnabled = logEnabled });

#pragma warning disable CA1852 // the proxy generator derives from it, so it cannot be sealed
    private class ThrowingOnScreen : System.Reflection.DispatchProxy
#pragma warning restore CA1852
    {
        /// <summary>
        /// Only TrackScreen throws; other members return null, so the failure in the log can come
        /// from nothing else this proxy does.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == nameof(IAnalyticsAdapter.TrackScreen) ? throw new InvalidOperationException("down") : null;
    }
}
