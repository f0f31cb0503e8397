/*
 * Checks that SplineMesh builds its tube over just the clipped share of a spline's arc length.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class SplineMeshTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 10f)]
    [InlineData(0f, 0.75f, 0f, 7.5f)]
    [InlineData(0.2f, 0.5f, 2f, 5f)]
    public void The_tube_runs_along_the_clipped_part_of_the_splines_arc_length(float from, float to, float startX, float endX)
    {
        using var host = new HeadlessHost();
        var rail = new GameObject("rail");
        // The rail is moved off the origin, yet the expected x values start at 0: vertices are in
        // the rail's local space.
        rail.Transform.Position = new Vector3(3f, 1f, 0f);
        var container = rail.AddComponent<SplineContainer>();
        container.Spline.Add(new BezierKnot(Vector3.Zero));
        container.Spline.Add(new BezierKnot(new Vector3(10f, 0f, 0f)));
        var tube = rail.AddComponent<SplineMesh>();

        tube.SetClipRange(from, to);

        var xs = tube.Mesh!.Vertices.ToArray().Select(v => v.X).ToArray();
        // Length stays that of the whole spline, 10, whatever the clip; a range of 0.2 to 0.5 then
        // puts the tube's ends at x = 2 and x = 5.
        Assert.Equal(10f, tube.Length, 3);
        Assert.Equal(startX, xs.Min(), 3);
        Assert.Equal(endX, xs.Max(), 3);
    }
}
