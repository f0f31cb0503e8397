/*
 * Checks how TrailRenderer drops, ages and clears its points, with a camera and a NullRenderer so
 * that the drawn point count can be read. Scene sets up the trail, and Move shifts the object 1
 * unit per 0.1 s frame, more than the 0.5 minimum distance, so each emitting frame drops one
 * point. Starting from the origin, the newest point is at x = n after n such moves.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

[Collection(AllocationMeasurement.NAME)]
public class TrailRendererTests
{
    private const float FRAME = 0.1f;

    private static (HeadlessHost Host, NullRenderer Renderer, TrailRenderer Trail) Scene()
    {
        var host = new HeadlessHost(FRAME);
        var renderer = new NullRenderer();
        RenderHook.Install(host.Runtime, renderer);
        new GameObject("Camera").AddComponent<Camera>();
        var trail = new GameObject("Brush").AddComponent<TrailRenderer>();
        // Lying between three and four frames, the limit keeps float rounding of the ages from
        // deciding which point survives.
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;
        return (host, renderer, trail);
    }

    private static void Move(HeadlessHost host, TrailRenderer trail, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += Vector3.UnitX;
            host.Step();
        }
    }

    [Fact]
    public void Points_follow_the_object_and_age_out_after_the_trail_time()
    {
        var (host, renderer, trail) = Scene();
        using var _ = host;

        Move(host, trail, 10);

        // Dropped 0, 0.1, 0.2 and 0.3 s ago; the one 0.4 s old is gone.
        Assert.Equal([7f, 8f, 9f, 10f], trail.Points.ToArray().Select(p => p.Position.X));
        Assert.Equal(4, renderer.LastTrailPointCount);
        Assert.Equal(trail.StartColor, trail.ColorOf(trail.Points[^1]));
    }

    [Fact]
    public void Emitting_off_drops_no_new_points_and_the_old_ones_fade_out()
    {
        var (host, renderer, trail) = Scene();
        using var _ = host;
        Move(host, trail, 3);

        trail.Emitting = false;
        Move(host, trail, 1);
        Assert.Equal(3f, trail.Points[^1].Position.X);
        // Four frames without emission make the newest point 0.4 s old, past the 0.35 s limit.
        Move(host, trail, 3);

        Assert.Equal((0, 0), (trail.Points.Length, renderer.LastTrailPointCount));
    }

    [Fact]
    public void Clear_empties_the_trail_and_a_resting_object_drops_no_more_points()
    {
        var (host, _, trail) = Scene();
        using var __ = host;
        Move(host, trail, 3);

        trail.Clear();
        Assert.Equal(0, trail.Points.Length);
        // The first step drops one point at the resting place; the second finds the object unmoved
        // and adds none.
        host.Step(2);

        Assert.Equal(1, trail.Points.Length);
    }

    [Fact]
    public void A_warm_trail_allocates_nothing_per_frame_even_when_full()
    {
        var (host, _, trail) = Scene();
        using var _ = host;
        trail.Time = 100f;
        // Points outlive the test at 100 s, so the cap of 8 is what limits the trail. The 20
        // warm-up moves fill it, and the measured 50 run with it full.
        trail.MaxPoints = 8;
        Move(host, trail, 20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Move(host, trail, 50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, trail.Points.Length);
    }
}
