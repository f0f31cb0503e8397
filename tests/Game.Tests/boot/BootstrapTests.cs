/*
 * Checks the order and the failure handling of Bootstrap.Initialize with two recording fakes that
 * write to one shared list, so the list shows who was called and in what order. The task handed to
 * the advertising fake decides the case: one that never finishes, or one that has already failed.
 */
using Client.Services.AppSession;
using Client.Startup;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.boot;

public class BootstrapTests
{
    private readonly List<string> _calls = [];

    private sealed class Session(List<string> calls) : IAppSessionService
    {
        public void Initialize() => calls.Add("session");

        public DateTime GetInactiveTime() => DateTime.Now;

        public int GetSessionNumber() => 0;
    }

    private sealed class Ads(List<string> calls, Task initialization) : FakeAdsService
    {
        public override Task Initialize()
        {
            // Recorded before the task is handed back, so the call counts even when that task
            // never finishes.
            calls.Add("ads");
            return initialization;
        }
    }

    [Fact]
    public void Initialising_counts_the_session_then_starts_advertising_and_returns_without_waiting_for_it()
    {
        // Made here, so that the chain resumes on this host's frame loop rather than on the test runner's context.
        using var host = new HeadlessHost();
        var pending = new TaskCompletionSource();

        new Bootstrap(new Ads(_calls, pending.Task), new Session(_calls)).Initialize();
        host.Step(10);

        Assert.Equal(["session", "ads"], _calls);
        Assert.Equal(0, host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_failing_advertising_start_is_logged_and_ends_only_the_chain()
    {
        using var host = new HeadlessHost();
        // The fake's call returns normally and the failure sits in its task, so this covers a
        // failed start, not a throwing call.
        new Bootstrap(new Ads(_calls, Task.FromException(new InvalidOperationException("no kit"))), new Session(_calls)).Initialize();
        host.Step();

        Assert.Equal(["session", "ads"], _calls);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "no kit"));
    }
}
