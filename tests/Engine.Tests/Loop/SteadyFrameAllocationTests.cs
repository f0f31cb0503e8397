namespace Engine.Tests.Loop;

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
        Assert.Equal(3L * TickingWorld.DEFAULT_COMPONENTS * MEASURED_FRAMES, world.Callbacks - callbacksBefore);
        Assert.True(world.WaitsStillPending);
    }
}
