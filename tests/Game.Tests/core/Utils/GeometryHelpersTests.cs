/*
 * Checks the layer mask test, point-in-polygon, Bezier sampling and the edge collider built from a
 * spline. The first three are pure calculations driven by tables. The spline tests need a
 * HeadlessHost before EdgeOver creates the object; EdgeOver only wires the components, and the
 * test then calls CreateCollider itself.
 */
using System.Numerics;
using Client.Common;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Splines;

namespace Game.Tests.core.Utils;

public class GeometryHelpersTests
{
    /// <summary>
    /// C# uses only the low five bits of an int shift count, so layer 33 tests bit 1. Layer 31 is
    /// the sign bit, so the masked result can be negative and must be compared with zero for
    /// inequality.
    /// </summary>
    [Theory]
    [InlineData(3, 0b1001, true)]
    [InlineData(4, 0b1001, false)]
    [InlineData(0, 0, false)]
    [InlineData(33, 0b10, true)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(5, -1, true)]
    public void ContainsLayerMask_table(int layer, int mask, bool expected) => Assert.Equal(expected, Helper.ContainsLayerMask(layer, mask));

    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];

    /// <summary>
    /// Border points are not treated alike: on this square, (2, 0) on the lower edge is outside
    /// while (2, 4) on the upper edge is inside.
    /// </summary>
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

    /// <summary>
    /// Time is clamped to 0..1, so -1 gives the start and 2 the end. At 0.5 the weights are 1, 3,
    /// 3, 1 over 8: x = (12 + 4) / 8 = 2 and y = (12 + 12) / 8 = 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 2f, 3f)]
    [InlineData(2f, 4f, 0f)]
    public void GetSegment_table(float time, float x, float y) => Assert.Equal(new Vector2(x, y), Curve().GetSegment(time));

    [Fact]
    public void GetSegments_leaves_out_the_end()
    {
        var curve = Curve();
        // Four segments sample at steps of 1/4, and time 1 is not included.
        Assert.Equal([curve.GetSegment(0f), curve.GetSegment(0.25f), curve.GetSegment(0.5f), curve.GetSegment(0.75f)], curve.GetSegments(4));
        Assert.Empty(curve.GetSegments(0));
        Assert.All(new BezierCurve().points, p => Assert.Equal(Vector2.Zero, p));
    }

    private static SplineEdgeCollider2D EdgeOver(Vector3 position, params BezierKnot[] knots)
    {
        var gameObject = new GameObject("edge");
        gameObject.Transform.Position = position;
        var container = gameObject.AddComponent<SplineContainer>();
        // Two samples per curve give a midpoint and an end, so two knots yield 3 collider points
        // and three knots yield 5.
        container.SampleRate = 2;
        container.Spline.Knots.AddRange(knots);
        var edge = gameObject.AddComponent<SplineEdgeCollider2D>();
        edge.Spline = container;
        return edge;
    }

    /// <summary>
    /// Z is dropped from the points. In the second case the first curve's midpoint has y = (3 * 2 +
    /// 3 * 2) / 8 = 1.5, and the second curve has no handles, so it stays straight.
    /// </summary>
    public static TheoryData<BezierKnot[], Vector2[]> Edges => new()
    {
        // Two points: the edge runs from the first to the last, not left at the origin.
        { [new(new Vector3(0, 0, 5)), new(new Vector3(4, 2, 5))], [new(0, 0), new(2, 1), new(4, 2)] },
        // Three points: every point is passed, the handles bend the curves, the last point is kept.
        {
            [new(Vector3.Zero, Vector3.Zero, new Vector3(0, 2, 0)), new(new Vector3(4, 0, 0), new Vector3(0, 2, 0), Vector3.Zero), new(new Vector3(8, 0, 0))],
            [new(0, 0), new(2, 1.5f), new(4, 0), new(6, 0), new(8, 0)]
        },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void CreateCollider_lays_the_edge_collider_through_every_spline_point(BezierKnot[] knots, Vector2[] expected)
    {
        using var host = new HeadlessHost();
        // The object stands at x = 10 but the expected points do not include that offset: they are
        // local to the object.
        var edge = EdgeOver(new Vector3(10, 0, 0), knots);
        Assert.True(edge.CreateCollider());
        Assert.Equal(expected, edge.GetComponent<EdgeCollider2D>()!.Points);
    }

    [Fact]
    public void The_built_edge_is_solid_along_the_spline_in_the_world()
    {
        using var host = new HeadlessHost();
        var edge = EdgeOver(new Vector3(10, 0, 0), new BezierKnot(Vector3.Zero), new BezierKnot(new Vector3(4, 2, 0)));
        edge.CreateCollider();
        // World x = 11 is local x = 1. The edge rises 2 over a length of 4, so the downward ray
        // meets it at y = 0.5.
        var hit = Physics2DWorld.For(host.Runtime).Raycast(new Vector2(11, 10), -Vector2.UnitY);
        Assert.Equal(edge.GetComponent<EdgeCollider2D>(), hit.Collider);
        Assert.Equal(0.5f, hit.Point.Y, 4);
    }

    [Fact]
    public void A_spline_of_one_point_is_logged_and_builds_nothing()
    {
        using var host = new HeadlessHost();
        // One knot forms no curve, so the call returns false and adds no EdgeCollider2D.
        var edge = EdgeOver(Vector3.Zero, new BezierKnot(Vector3.One));
        Assert.False(edge.CreateCollider());
        Assert.Null(edge.GetComponent<EdgeCollider2D>());
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Warning));
    }
}
