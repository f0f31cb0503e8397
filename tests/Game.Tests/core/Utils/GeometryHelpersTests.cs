using System.Numerics;
using Client.Common;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Splines;

namespace Game.Tests.Core.Utils;

public class GeometryHelpersTests
{
    [Theory]
    [InlineData(3, 0b1001, true)]
    [InlineData(4, 0b1001, false)]
    [InlineData(0, 0, false)]
    [InlineData(33, 0b10, true)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(5, -1, true)]
    public void ContainsLayerMask_table(int layer, int mask, bool expected) => Assert.Equal(expected, Helper.ContainsLayerMask(layer, mask));

    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];

    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(5f, 2f, false)]
    [InlineData(2f, 0f, false)]
    [InlineData(2f, 4f, true)]
    [InlineData(-1f, 4f, false)]
    public void PointInPolygon_table(float x, float y, bool expected) =>
        Assert.Equal(expected, PointInPolygonHelper.PointInPolygon(Square, new Vector2(x, y)));

    [Fact]
    public void PointInPolygon_of_nothing_is_false() => Assert.False(PointInPolygonHelper.PointInPolygon([], Vector2.Zero));

    private static BezierCurve Curve() => new() { points = [new(0, 0), new(0, 4), new(4, 4), new(4, 0)] };

    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 2f, 3f)]
    [InlineData(2f, 4f, 0f)]
    public void GetSegment_table(float time, float x, float y) => Assert.Equal(new Vector2(x, y), Curve().GetSegment(time));

    [Fact]
    public void GetSegments_leaves_out_the_end()
    {
        var curve = Curve();
        Assert.Equal([curve.GetSegment(0f), curve.GetSegment(0.25f), curve.GetSegment(0.5f), curve.GetSegment(0.75f)], curve.GetSegments(4));
        Assert.Empty(curve.GetSegments(0));
        Assert.All(new BezierCurve().points, p => Assert.Equal(Vector2.Zero, p));
    }

    private static SplineEdgeCollider2D EdgeOver(params BezierKnot[] knots)
    {
        var gameObject = new GameObject("edge");
        var container = gameObject.AddComponent<SplineContainer>();
        container.SampleRate = 2;
        container.Spline.Knots.AddRange(knots);
        var edge = gameObject.AddComponent<SplineEdgeCollider2D>();
        edge.Spline = container;
        return edge;
    }

    [Fact]
    public void An_edge_over_two_points_runs_from_the_first_to_the_last()
    {
        using var host = new HeadlessHost();
        var edge = EdgeOver(new BezierKnot(new Vector3(0, 0, 5)), new BezierKnot(new Vector3(4, 2, 5)));
        edge.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal([new(10, 0), new(12, 1), new Vector2(14, 2)], edge.CreateCollider());
    }

    [Fact]
    public void An_edge_over_three_points_passes_every_point_and_follows_the_handles()
    {
        using var host = new HeadlessHost();
        var edge = EdgeOver(
            new BezierKnot(new Vector3(0, 0, 0), Vector3.Zero, new Vector3(0, 2, 0)),
            new BezierKnot(new Vector3(4, 0, 0), new Vector3(0, 2, 0), Vector3.Zero),
            new BezierKnot(new Vector3(8, 0, 0)));
        var points = edge.CreateCollider();
        Assert.Equal(5, points.Count);
        Assert.Equal(new Vector2(0, 0), points[0]);
        Assert.Equal(new Vector2(2, 1.5f), points[1]);
        Assert.Equal(new Vector2(4, 0), points[2]);
        Assert.Equal(new Vector2(8, 0), points[4]);
    }

    [Fact]
    public void A_spline_of_one_point_is_logged_and_builds_nothing()
    {
        using var host = new HeadlessHost();
        var edge = EdgeOver(new BezierKnot(Vector3.One));
        Assert.Empty(edge.CreateCollider());
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Warning));
    }
}
