/*
 * Measures that stepping a scene of 51 boxes, one of them moving, allocates no managed memory on
 * the test's thread after five warm-up frames.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

[Collection(AllocationMeasurement.NAME)]
public class DrawListAllocationTests
{
    [Fact]
    public void Building_the_draw_list_allocates_nothing_once_warm()
    {
        var (host, renderer) = CullingTests.Scene();
        using var _ = host;
        for (var i = 0; i < 50; i++)
            CullingTests.AddBox(i % 2 == 0 ? "even" : "odd", new Vector3(i - 25f, 0f, i % 7 * 10f - 20f));
        var moving = CullingTests.AddBox("moving", new Vector3(0f, 0f, 10f));
        // Buffers and compiled code must settle before the count is read, or first-frame
        // allocations would be charged to the loop.
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            moving.Transform.Position = new Vector3(frame * 0.1f, 0f, 10f);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(renderer.LastDrawCount > 0);
    }
}
