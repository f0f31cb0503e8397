/*
 * Checks that PoolService reports pool prewarming as a loading task and removes that task whether
 * the prewarm succeeds or fails, and that PoolInstaller binds a single pool.
 * RecordingLoadingProgress stands in for the progress service and logs calls with their frame
 * number, so the tests can compare both order and timing. FailingPool replaces the real pool to
 * force the failing path.
 */
using System.Text.RegularExpressions;
using Client.Common;
using Client.Common.Pool;
using Client.Common.Pool.MemoryPool;
using Client.Game.Pool;
using Client.Services.LoadingProgress;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;
using Game.Tests.core.Pool;

namespace Game.Tests.flow.Pool;

public class PoolServiceTests
{
    /// <summary>
    /// Keeps updates and removals in one list, in call order, so that a removal coming before the
    /// last update would show.
    /// </summary>
    private sealed class RecordingLoadingProgress(HeadlessHost host) : ILoadingProgressService
    {
        public List<(int Frame, string Call, string Id, float Value)> Calls { get; } = [];

        public RxProperty<float> GlobalProgressValue { get; } = new();

        /// <summary>
        /// Subscriptions are dropped, as this recorder does not raise the event.
        /// </summary>
        public event Action? OnGlobalLoadingCompleted
        {
            add { }
            remove { }
        }

        public float GetProgress(string id) => 1f;

        public void RemoveProgress(string id) => Calls.Add((host.Runtime.Time.FrameCount, "remove", id, 0f));

        public void UpdateProgress(string id, float normalizedValue) =>
            Calls.Add((host.Runtime.Time.FrameCount, "update", id, normalizedValue));

        public void CompleteGlobalLoading()
        {
        }
    }

    [Fact]
    public void Prewarming_runs_as_its_own_loading_task_from_0_to_1_and_then_removes_it()
    {
        using var host = new HeadlessHost();
        var progress = new RecordingLoadingProgress(host);
        // Declared after the host, so it is disposed before the host whose runtime it uses.
        using var container = new Container(host.Runtime);
        container.Bind<ILoadingProgressService>().FromInstance(progress);
        container.Install(new PoolInstaller());
        container.Build();
        var service = container.Resolve<PoolService>();
        var template = new GameObject("Spark", null).AddComponent<Token>();
        var start = host.Runtime.Time.FrameCount;

        // The work begins inside this call: the first reports carry the starting frame, before any
        // step is made.
        var prewarm = service.InitializePool(template, 4);
        Assert.True(host.StepUntil(() => prewarm.IsCompleted, 5));

        Assert.True(prewarm.IsCompletedSuccessfully);
        var key = progress.Calls[0].Id;
        // The key is the template's name, an underscore and an identifier in GUID form, which
        // keeps the tasks of two templates with equal names apart.
        Assert.Matches(new Regex("^Spark_[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), key);
        Assert.All(progress.Calls, call => Assert.Equal(key, call.Id));
        // Four items make each worth 0.25. Progress up to 0.5 is reported in the starting frame
        // and the rest in the next, so the work is spread over frames. The 0 and the 1 appear
        // twice, and the removal comes last.
        Assert.Equal(
            [(0, "update", 0f), (0, "update", 0f), (0, "update", 0.25f), (0, "update", 0.5f), (1, "update", 0.75f),
             (1, "update", 1f), (1, "update", 1f), (1, "remove", 0f)],
            progress.Calls.Select(c => (c.Frame - start, c.Call, c.Value)));
        Assert.Equal(4, ((MemoryPool)container.Resolve<PrefabPool<MemoryPool>>().GetPool(template)).PooledCount);
    }

    [Fact]
    public void A_prewarm_that_fails_still_removes_its_loading_task()
    {
        using var host = new HeadlessHost();
        var progress = new RecordingLoadingProgress(host);
        using var container = new Container(host.Runtime);
        // Built by hand, without the installer, so that the failing pool can be passed in.
        var service = new PoolService(progress, new FailingPool(container));
        var template = new GameObject("Spark", null).AddComponent<Token>();

        var prewarm = service.InitializePool(template, 4);
        host.StepUntil(() => prewarm.IsCompleted, 5);

        // The failure must still reach the caller; cleaning up the loading task may not swallow
        // it.
        Assert.True(prewarm.IsFaulted);
        Assert.Equal(["update", "remove"], progress.Calls.Select(c => c.Call));
    }

    /// <summary>
    /// Hands back a task that has already failed instead of throwing, so the error reaches the
    /// service through the task.
    /// </summary>
    private sealed class FailingPool(Container container) : PrefabPool<MemoryPool>(container)
    {
        public override Task InitializeAsync<T>(T template, int itemsCount, int itemsPerFrame = 3, int everyFrame = 1,
            IProgress<float>? progress = null) => Task.FromException(new InvalidOperationException("template lost"));
    }

    [Fact]
    public void The_installer_binds_one_pool_under_its_interface_and_its_class()
    {
        using var host = new HeadlessHost();
        using var container = new Container(host.Runtime);
        container.Install(new PoolInstaller());
        container.Build();

        // With two instances, an object spawned through the interface would belong to a different
        // pool from the one reached through the class.
        Assert.Same(container.Resolve<IPool>(), container.Resolve<PrefabPool<MemoryPool>>());
    }
}
