/*
 * Checks the scalar, angle and vector helpers against small tables of hand-worked results.
 * MoveTowards, Lerp and LerpUnclamped are tested in their Scalars and Vectors forms side by side,
 * so the two cannot drift apart unnoticed. A trailing number in Assert.Equal is the count of
 * decimals compared; without it the match must be exact.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class ScalarsTests
{
    [Theory]
    [InlineData(370, 360, 10)]
    [InlineData(-10, 360, 350)]
    [InlineData(720, 360, 0)]
    [InlineData(2.5, 1, 0.5)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Scalars.Repeat(t, length), 4);

    /// <summary>
    /// Floats near 360 lie about 0.00003 apart, so 360 - 0.0000001 cannot be held and becomes 360.
    /// </summary>
    [Theory]
    [InlineData(-1e-7, 0)] // rounds to 360 inside Repeat, still reads 0
    [InlineData(360, 0)]
    [InlineData(-90, 270)]
    [InlineData(725, 5)]
    public void Normalize360_stays_below_360(float degrees, float expected) =>
        Assert.Equal(expected, Angles.Normalize360(degrees), 4);

    /// <summary>
    /// The result lies above -180 and up to 180: 350 - 10 = 340 becomes -20, and a half turn reads
    /// as +180 from either side.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(90, 450, 0)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, Angles.DeltaAngle(current, target), 4);

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, -10, 3, -3)]
    [InlineData(9, 10, 3, 10)]
    [InlineData(5, 5, 3, 5)]
    public void MoveTowards_never_passes_the_target(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Scalars.MoveTowards(current, target, maxDelta));
        // The row with no gap matters most here: dividing by a zero distance to find a direction
        // would give NaN.
        Assert.Equal(new Vector3(expected, 0, 0), Vectors.MoveTowards(new Vector3(current, 0, 0), new Vector3(target, 0, 0), maxDelta));
    }

    /// <summary>
    /// Infinity minus infinity is NaN, so the second row has an undefined gap although both ends
    /// are equal.
    /// </summary>
    [Theory]
    [InlineData(0, float.NaN)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    public void MoveTowards_carries_an_undefined_gap_on_as_NaN(float current, float target) =>
        Assert.True(float.IsNaN(Scalars.MoveTowards(current, target, 3f)));

    /// <summary>
    /// A gap of 0.5 passes at a million while 0.00001 fails at 1. Near zero a tiny absolute
    /// allowance remains, which takes 1e-44 but not 1e-40.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    public void Approximately_scales_with_magnitude(float a, float b, bool expected) =>
        Assert.Equal(expected, Scalars.Approximately(a, b));

    [Theory]
    [InlineData(0.25, 2.5)]
    [InlineData(-1, 0)]
    [InlineData(3, 10)]
    public void Lerp_clamps_t(float t, float expected)
    {
        Assert.Equal(expected, Scalars.Lerp(0, 10, t), 4);
        Assert.Equal(new Vector4(expected), Vectors.Lerp(Vector4.Zero, new Vector4(10), t));
    }

    [Fact]
    public void LerpUnclamped_extrapolates()
    {
        Assert.Equal(15f, Scalars.LerpUnclamped(0, 10, 1.5f), 4);
        Assert.Equal(new Vector3(-5, 0, 0), Vectors.LerpUnclamped(Vector3.Zero, new Vector3(10, 0, 0), -0.5f));
    }

    /// <summary>
    /// Lengths do not count, and a zero vector, which has no direction, reads as 0 and not NaN.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 90)]
    [InlineData(1, 0, 0, -2, 0, 0, 180)]
    [InlineData(1, 1, 0, 3, 3, 0, 0)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void Angle_between_vectors_is_unsigned(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 2);
}
