/*
 * Measures the bytes the current thread allocates over 100 repeated frames or searches and
 * requires exactly zero. Each test first builds its world and lets buffers grow, then reads the
 * counter before and after the measured loop. Further assertions confirm that the measured work
 * really took place, since idle frames would pass too.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Loop;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other, so measurements
/// sharing this name do not overlap.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public class SteadyFrameAllocationTests
{
    private const int MEASURED_FRAMES = 100;

    [Fact]
    public void A_steady_frame_of_ticking_components_services_and_pending_waits_allocates_nothing()
    {
        using var world = new TickingWorld();
        var callbacksBefore = world.Callbacks;

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Step(MEASURED_FRAMES);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each mover counts one fixed, one normal and one late callback per frame: 3 * 300 * 100 =
        // 90,000.
        Assert.Equal(3L * TickingWorld.DEFAULT_COMPONENTS * MEASURED_FRAMES, world.Callbacks - callbacksBefore);
        Assert.True(world.WaitsStillPending);
    }

    [Fact]
    public void Destroying_objects_at_the_end_of_a_frame_allocates_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // The two extra objects are used up by the warm-up from the end of the array, leaving
        // indices 0 to 99 for the measured loop.
        var doomed = new GameObject[MEASURED_FRAMES + 2];
        for (var i = 0; i < doomed.Length; i++)
            doomed[i] = new GameObject("doomed");
        // Warm-up: the first destructions size the queues once.
        for (var i = 1; i <= 2; i++)
        {
            EngineObject.Destroy(doomed[^i]);
            host.Step(1);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MEASURED_FRAMES; i++)
        {
            EngineObject.Destroy(doomed[i]);
            host.Step(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(Array.TrueForAll(doomed, static o => o.IsDestroyed));
    }

    [Fact]
    public void Finding_components_below_an_object_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        for (var i = 0; i < 4; i++)
            new GameObject("child").Transform.SetParent(root.Transform);
        // The probe sits on the last child, so a search in child order has to pass the other three
        // first.
        root.Transform.Children[^1].GameObject.AddComponent<Probe>();
        // Created with capacity outside the measured section and cleared on each pass, so the list
        // itself never has to grow there.
        var found = new List<Probe>(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MEASURED_FRAMES; i++)
        {
            found.Clear();
            root.GetComponentsInChildren(found);
            Assert.NotNull(root.GetComponentInChildren<Probe>());
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Single(found);
    }

    private sealed class Probe : Component
    {
    }
}
