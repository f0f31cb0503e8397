using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Rotation helpers in the game's frame: y up, x forward along a level, z across lanes, left-handed.
/// Euler angles are degrees applied Z, then X, then Y, and read back in [0, 360).
/// </summary>
/// <remarks>
/// System.Numerics' rotation formulas already turn the way this frame expects: +90 degrees about y takes +z to +x,
/// +90 degrees about x takes +z to -y. Only the renderer converts to its own frame, at draw time.
/// </remarks>
public static class Rotations
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    // Beyond this sine of the x angle the y and z axes line up and only their sum is known: z is read as 0.
    private const float GIMBAL_LOCK_SINE = 0.99999f;
    private const float PARALLEL_EPSILON = 1e-12f;

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DEG_TO_RAD);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DEG_TO_RAD);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DEG_TO_RAD);
        return qy * qx * qz;
    }

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/> (any length but zero).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DEG_TO_RAD);

    /// <summary>Euler angles in degrees, each in [0, 360); x comes back within 90 degrees of 0.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Entries of the rotation matrix (column vectors) that the Z-X-Y order needs.
        var m01 = 2f * (q.X * q.Y - q.Z * q.W);
        var m02 = 2f * (q.X * q.Z + q.Y * q.W);
        var m10 = 2f * (q.X * q.Y + q.Z * q.W);
        var m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        var m12 = 2f * (q.Y * q.Z - q.X * q.W);
        var m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        var m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);

        var sinX = Math.Clamp(-m12, -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sinX) < GIMBAL_LOCK_SINE)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            x = sinX > 0f ? MathF.PI / 2f : -MathF.PI / 2f;
            y = MathF.Atan2(sinX > 0f ? m01 : -m01, m00);
            z = 0f;
        }
        return new Vector3(Angles.Normalize360(x * RAD_TO_DEG), Angles.Normalize360(y * RAD_TO_DEG), Angles.Normalize360(z * RAD_TO_DEG));
    }

    /// <summary>
    /// The rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans towards
    /// <paramref name="up"/>. A zero forward gives the identity; an up parallel to forward is replaced by world y
    /// (or world z when forward is vertical), so the result is always a valid rotation.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < PARALLEL_EPSILON)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < PARALLEL_EPSILON)
            r = Vector3.Cross(MathF.Abs(f.Y) < GIMBAL_LOCK_SINE ? Vector3.UnitY : Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // System.Numerics matrices take row vectors: the rows are the images of x, y and z.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Spherical interpolation along the shorter arc, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>Normalised linear interpolation along the shorter arc, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(t, 0f, 1f)));

    /// <summary>The angle in degrees, in [0, 180], of the smallest turn from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * RAD_TO_DEG;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
