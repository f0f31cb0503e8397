/*
 * Pins down the conventions of the Rotations helpers: angles in degrees, forward as +z, up as +y,
 * and Euler turns applied z, then x, then y. Results go through two tolerant checks, one by
 * distance for vectors and one by dot product for quaternions. Most of the tests build their
 * expected rotation with Rotations.Euler, so a fault there shows up all over the class; look at
 * the Euler tests first when many fail together.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationsTests
{
    private const float TOLERANCE = 1e-4f;
    private static readonly float Sin20 = MathF.Sin(20f * Rotations.DEG_TO_RAD);
    private static readonly float Cos20 = MathF.Cos(20f * Rotations.DEG_TO_RAD);

    /// <summary>
    /// A NaN in the result fails too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = TOLERANCE) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation describe the same rotation, hence the absolute value. For unit
    /// quaternions the dot is the cosine of half the angle between them, so this limit lets through
    /// about half a degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// In the last row, +z turned 30 degrees about x gives y = -sin 30 = -0.5 and z = cos 30 =
    /// 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)] // a quarter turn about y takes forward to +x
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)] // a positive turn about x pitches forward down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)] // a positive turn about z lifts +x to up
    [InlineData(30, 0, 0, 0, 0, 1, 0, -0.5, 0.8660254)]
    public void Euler_turns_axes_the_way_the_game_frame_expects(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Rotations.Euler(x, y, z));

        AssertClose(new Vector3(ex, ey, ez), turned);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // Three unequal, non-zero components, so a turn about any single axis moves the vector and
        // a wrong order shows.
        var v = new Vector3(0.3f, -1.2f, 2f);

        var stepByStep = Vector3.Transform(v, Rotations.Euler(0, 0, 60));
        stepByStep = Vector3.Transform(stepByStep, Rotations.Euler(30, 0, 0));
        stepByStep = Vector3.Transform(stepByStep, Rotations.Euler(0, 45, 0));

        AssertClose(stepByStep, Vector3.Transform(v, Rotations.Euler(30, 45, 60)));
    }

    /// <summary>
    /// Negative angles and whole extra turns fold into one turn: 720.5 - 720 = 0.5 and -0.5 + 360 =
    /// 359.5.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 30, 0, 0)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(80, 200, 300, 80, 200, 300)]
    [InlineData(300, 10, 359, 300, 10, 359)]
    [InlineData(0, 0, 360, 0, 0, 0)]
    [InlineData(0, 720.5, -0.5, 0, 0.5, 359.5)]
    [InlineData(100, 0, 0, 80, 180, 180)] // x beyond 90 reads back as the equivalent turn with x within 90 of 0
    public void ToEuler_reads_angles_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var read = Rotations.ToEuler(Rotations.Euler(x, y, z));

        // The angles are compared as plain numbers, so 359.999 where 0 is expected would fail.
        AssertClose(new Vector3(ex, ey, ez), read, 1e-2f);
        // InRange includes its upper bound, so the bound sits just under 360 to reject 360 itself.
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    /// <summary>
    /// Worked rows: at 90 the y read is 30 - 40 = -10, wrapped to 350; at 270 it is 30 + 40 = 70.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(90, 30, 40, 90, 350, 0)] // y and z line up: their difference is kept in y
    [InlineData(270, 30, 40, 270, 70, 0)] // at -90 their sum is kept
    [InlineData(89.9999, 10, 0, 90, 10, 0)]
    public void ToEuler_at_gimbal_lock_puts_the_whole_turn_in_y(float x, float y, float z, float ex, float ey, float ez)
    {
        var rotation = Rotations.Euler(x, y, z);
        var read = Rotations.ToEuler(rotation);

        AssertClose(new Vector3(ex, ey, ez), read, 1e-2f);
        // The angles read back differ from those put in, so rebuilding the rotation proves that
        // they still name the same one.
        AssertSameRotation(rotation, Rotations.Euler(read));
    }

    [Fact]
    public void LookRotation_on_a_20_degree_ramp_normal_tilts_about_z()
    {
        // A ramp rising along +x by 20 degrees has the surface normal (-sin 20, cos 20, 0).
        var normal = new Vector3(-Sin20, Cos20, 0f);

        // The normal has no z part and so is square to forward, which lets one rotation meet both
        // directions exactly.
        var onRamp = Rotations.LookRotation(Vector3.UnitZ, normal);

        AssertSameRotation(Rotations.Euler(0, 0, 20), onRamp);
        AssertClose(new Vector3(0, 0, 20), Rotations.ToEuler(onRamp), 1e-2f);
        AssertClose(normal, Vector3.Transform(Vector3.UnitY, onRamp));
    }

    [Fact]
    public void LookRotation_up_a_20_degree_ramp_yaws_to_x_and_pitches_up()
    {
        var upTheRamp = new Vector3(Cos20, Sin20, 0f);

        var rotation = Rotations.LookRotation(upTheRamp, Vector3.UnitY);

        // Pitching up is a negative turn about x, so a climb of 20 degrees reads as 360 - 20 =
        // 340.
        AssertClose(new Vector3(340, 90, 0), Rotations.ToEuler(rotation), 1e-2f);
        AssertClose(upTheRamp, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>
    /// The rows give an up parallel to forward, one opposite to it and one of zero length; none of
    /// them fixes a roll, so just the facing is checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 1, 0)]
    [InlineData(1, 0, 0, -2, 0, 0)]
    [InlineData(0, -3, 0, 0, 0, 0)]
    public void LookRotation_with_an_unusable_up_still_faces_forward(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);

        var rotation = Rotations.LookRotation(forward, new Vector3(ux, uy, uz));

        Assert.Equal(1f, rotation.Length(), 4);
        AssertClose(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    [Fact]
    public void LookRotation_of_a_zero_forward_is_the_identity() =>
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vector3.UnitY));

    [Theory]
    [InlineData(0.5, 45)]
    [InlineData(0.25, 22.5)]
    [InlineData(2, 90)]
    [InlineData(-1, 0)]
    public void Slerp_follows_the_arc_with_t_clamped(float t, float expectedYaw)
    {
        var turned = Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), t);

        AssertSameRotation(Rotations.Euler(0, expectedYaw, 0), turned);
    }

    /// <summary>
    /// From 10 to 330 the short way is -40 degrees, so halfway is 10 - 20 = -10, or 350. The long
    /// way round would give 170.
    /// </summary>
    [Fact]
    public void Slerp_takes_the_shorter_arc() =>
        AssertSameRotation(Rotations.Euler(0, 350, 0), Rotations.Slerp(Rotations.Euler(0, 10, 0), Rotations.Euler(0, 330, 0), 0.5f));

    /// <summary>
    /// 1.5 times 40 degrees is 60; a clamped t would stop at 40.
    /// </summary>
    [Fact]
    public void SlerpUnclamped_overshoots() =>
        AssertSameRotation(Rotations.Euler(0, 60, 0), Rotations.SlerpUnclamped(Quaternion.Identity, Rotations.Euler(0, 40, 0), 1.5f));

    [Theory]
    [InlineData(0, 90, 0, 90)]
    [InlineData(0, 270, 0, 90)]
    [InlineData(180, 0, 0, 180)]
    [InlineData(0, 0, 0, 0)]
    public void Angle_between_rotations_is_the_smallest_turn(float x, float y, float z, float expected) =>
        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, Rotations.Euler(x, y, z)), 2);

    [Fact]
    public void RotateTowards_stops_at_the_target()
    {
        var target = Rotations.Euler(0, 90, 0);

        AssertSameRotation(Rotations.Euler(0, 30, 0), Rotations.RotateTowards(Quaternion.Identity, target, 30f));
        // The allowed 500 degrees exceed the 90 that are left, so the result must land on the
        // target and not run past it.
        AssertSameRotation(target, Rotations.RotateTowards(Quaternion.Identity, target, 500f));
    }
}
