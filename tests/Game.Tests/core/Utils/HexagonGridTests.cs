/*
 * Checks the hexagon maths on cube coordinates q, r, s: distance, conversion to pixels, grid
 * generation, the radius needed for a count, and neighbours. Most tests are pure calculations.
 * Only the one for bad input needs a HeadlessHost, because invalid coordinates and directions are
 * reported through the log.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Shared.Utils.Hexagon;

namespace Game.Tests.core.Utils;

public class HexagonGridTests
{
    /// <summary>
    /// In the first row the differences are 3, -3 and 0; half the sum of their absolute values is
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(2, -1, -1, -1, 2, -1, 3)]
    [InlineData(0, 0, 0, 3, -3, 0, 3)]
    [InlineData(1, 0, -1, 1, 0, -1, 0)]
    public void Distance_table(int q1, int r1, int s1, int q2, int r2, int s2, int expected) =>
        Assert.Equal(expected, new Hex(q1, r1, s1).Distance(new Hex(q2, r2, s2)));

    [Theory]
    [InlineData(1, 0, -1, true, 1.7320508f, 0f)]
    [InlineData(0, 1, -1, true, 0.8660254f, 1.5f)]
    [InlineData(1, 0, -1, false, 1.5f, 0.8660254f)]
    public void HexToPixel_table(int q, int r, int s, bool pointy, float x, float y)
    {
        var layout = new Layout(pointy ? HexagonOrientation.LayoutPointy : HexagonOrientation.layoutFlat, Vector2.One, Vector2.Zero);
        Assert.Equal(new Vector2(x, y), new Hex(q, r, s).HexToPixel(layout));
    }

    /// <summary>
    /// Size is applied per axis before the origin is added, so x is 10 + 1.5 * 2 = 13.
    /// </summary>
    [Fact]
    public void HexToPixel_scales_and_offsets() =>
        Assert.Equal(new Vector2(10f + 1.5f * 2f, 20f + 0.8660254f * 3f),
            new Hex(1, 0, -1).HexToPixel(new Layout(HexagonOrientation.layoutFlat, new Vector2(2, 3), new Vector2(10, 20))));

    /// <summary>
    /// A radius r holds 1 + 3r(r + 1) hexagons, so 2 gives 19. The distinct count rules out repeats
    /// that would hide missing cells, and a negative radius gives an empty grid.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    [InlineData(2, 19)]
    [InlineData(-1, 0)]
    public void Grid_holds_every_hexagon_of_the_radius(int radius, int count)
    {
        var grid = Grid.GenerateHexagonGrid(radius);
        Assert.Equal(count, grid.Count);
        Assert.Equal(count, grid.Distinct().Count());
        Assert.All(grid, hex => Assert.InRange(hex.Length(), 0, radius));
    }

    /// <summary>
    /// The order is ascending q, then ascending r within it.
    /// </summary>
    [Fact]
    public void Grid_of_radius_one_starts_at_lowest_q() =>
        Assert.Equal([new Hex(-1, 0, 1), new Hex(-1, 1, 0), new Hex(0, -1, 1)], Grid.GenerateHexagonGrid(1).Take(3));

    /// <summary>
    /// The result is the smallest radius whose grid has room for the count: 7 still fits radius 1,
    /// but 8 needs radius 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(37, 3)]
    public void GetRadius_table(int count, int radius) => Assert.Equal(radius, Grid.GetRadius(count));

    [Fact]
    public void Neighbours_and_arithmetic()
    {
        var origin = new Hex(0, 0, 0);
        Assert.Equal(new Hex(1, -1, 0), origin.GetNeighbor(1));
        Assert.Equal(origin, new Hex(2, -1, -1).Multiply(0));
        Assert.Equal(4, new Hex(2, -1, -1).ID);
        // Comparing with a string gives false, even when the text spells the same coordinates.
        Assert.False(new Hex(1, 0, -1).Equals("(1, 0, -1)"));
    }

    [Fact]
    public void Bad_input_is_logged()
    {
        using var host = new HeadlessHost();
        // The coordinates add up to 3 and not 0, which is logged, yet the hexagon is still created
        // with those values. A direction of 6 is logged too, but then throws.
        var odd = new Hex(1, 1, 1);
        Assert.Equal((1, 1, 1), (odd.q, odd.r, odd.s));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "Invalid hexagon format"));
        Assert.Throws<IndexOutOfRangeException>(() => new Hex(0, 0, 0).GetNeighbor(6));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "Invalid direction"));
    }
}
