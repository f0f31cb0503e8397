/*
 * Checks the bare Spline maths, without scene or host: evaluation, projection, length and closing.
 * The tests share the three-knot line from Straight, on which the right answers can be worked out
 * by hand.
 */
using System.Numerics;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class SplineTests
{
    private static Spline Straight()
    {
        // Tangents of 1 on knots 3 apart put the control points at even thirds, so x grows
        // linearly with t within a curve.
        var spline = new Spline();
        spline.Add(new BezierKnot(new Vector3(0, 0, 0), Vector3.Zero, new Vector3(1, 0, 0)));
        spline.Add(new BezierKnot(new Vector3(3, 0, 0), new Vector3(-1, 0, 0), new Vector3(1, 0, 0)));
        spline.Add(new BezierKnot(new Vector3(6, 0, 0), new Vector3(-1, 0, 0), Vector3.Zero));
        return spline;
    }

    /// <summary>
    /// With two curves, t = 0.25 is halfway along the first, x = 1.5. A t of 2 is held at the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(2f, 6f)]
    public void Evaluate_shares_t_equally_between_curves(float t, float x) => Assert.Equal(x, Straight().Evaluate(t).X, 4);

    [Fact]
    public void Project_finds_the_nearest_point()
    {
        var (nearest, t) = Straight().Project(new Vector3(1.5f, 5f, 0f));
        Assert.Equal(1.5f, nearest.X, 3);
        Assert.Equal(0.25f, t, 3);
        Assert.Equal(6f, Straight().GetLength(), 3);
    }

    [Fact]
    public void A_closed_spline_returns_to_its_first_knot()
    {
        var spline = Straight();
        spline.Closed = true;
        // Closing adds a third curve, from the last knot back to the first, so t = 1 lands on the
        // origin.
        Assert.Equal(3, spline.CurveCount);
        Assert.Equal(Vector3.Zero, spline.Evaluate(1f));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Normalize(spline.EvaluateTangent(0f)));
    }
}
