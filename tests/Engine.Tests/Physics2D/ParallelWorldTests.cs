using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

/// <summary>
/// Worlds of separate runtimes on separate threads, as parallel test classes run them. Aether keeps process-wide
/// scratch shapes for chain contacts and chain ray casts, so without the engine's lock a world stepping on one thread
/// would collide with shapes written by another.
/// </summary>
public class ParallelWorldTests
{
    private const int THREADS = 4;
    private const int STEPS = 120;
    private const int CRATES = 12;

    [Fact]
    public void Worlds_stepped_on_parallel_threads_end_where_a_lone_world_ends()
    {
        var alone = Simulate();
        var parallel = new float[THREADS][];
        var threads = new Thread[THREADS];
        using var start = new Barrier(THREADS);
        for (var t = 0; t < THREADS; t++)
        {
            var index = t;
            threads[t] = new Thread(() =>
            {
                start.SignalAndWait();
                parallel[index] = Simulate();
            });
            threads[t].Start();
        }
        foreach (var thread in threads)
            thread.Join();

        Assert.All(parallel, result => Assert.Equal(alone, result));
    }

    /// <summary>Crates tumbling down a bumpy chain of edges, with a ray cast along it each step; returns every crate's pose.</summary>
    private static float[] Simulate()
    {
        using var host = new HeadlessHost(frameDelta: PhysicsFixture.STEP);
        var ground = new GameObject("ground").AddComponent<EdgeCollider2D>();
        var points = new Vector2[41];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(i - 20f, -0.2f * i + 0.3f * MathF.Sin(i));
        ground.SetPoints(points);
        var crates = new Rigidbody2D[CRATES];
        for (var i = 0; i < CRATES; i++)
        {
            var crate = new GameObject("crate");
            crate.Transform.Position = new Vector3(-18f + 1.4f * i, 3f + 0.5f * (i % 3), 0f);
            crates[i] = crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider2D>();
        }
        var world = Physics2DWorld.For(host.Runtime);
        var hits = 0f;
        for (var step = 0; step < STEPS; step++)
        {
            host.Step();
            hits += world.Raycast(new Vector2(-20f + step % 40, 10f), -Vector2.UnitY).Distance;
        }

        var poses = new float[CRATES * 3 + 1];
        for (var i = 0; i < CRATES; i++)
        {
            poses[3 * i] = crates[i].Position.X;
            poses[3 * i + 1] = crates[i].Position.Y;
            poses[3 * i + 2] = crates[i].Rotation;
        }
        poses[^1] = hits;
        return poses;
    }
}
