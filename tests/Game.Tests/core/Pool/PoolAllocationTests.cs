/*
 * Measures that a warmed-up pool spawns and takes back an instance without allocating on the heap.
 */
using System.Numerics;
using Engine.Tests;

namespace Game.Tests.core.Pool;

[Collection(AllocationMeasurement.NAME)]
public class PoolAllocationTests
{
    private const int ROUNDS = 100;

    [Fact]
    public void Spawning_and_handing_back_a_warm_instance_allocates_nothing()
    {
        using var fixture = new PoolFixture();
        var pool = fixture.MemoryPoolOf(fixture.Template);
        // The first round creates the instance and runs the code once, which keeps those one-time
        // costs out of the measurement.
        pool.Despawn(fixture.Pool.Spawn(fixture.Template));
        fixture.Host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < ROUNDS; i++)
            pool.Despawn(fixture.Pool.Spawn(fixture.Template, new Vector3(i, 0f, 0f), Quaternion.Identity));
        // Taken before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((1, 0), (pool.PooledCount, pool.ActiveObjects.Count));
    }
}
