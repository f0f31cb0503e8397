using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Rotation helpers in the game's frame: y up, left-handed, Euler angles in degrees applied Z, then X, then Y.
/// </summary>
public static class Rotations
{
    public const float DEG_TO_RAD = MathF.PI / 180f;
    public const float RAD_TO_DEG = 180f / MathF.PI;

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DEG_TO_RAD);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DEG_TO_RAD);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DEG_TO_RAD);
        return qy * qx * qz;
    }

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Placeholder until the full extraction lands.
        return Vector3.Zero;
    }

    /// <summary>The rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
