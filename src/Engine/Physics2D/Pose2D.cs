using System.Numerics;
using Engine.Scenes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// The 2D view of a 3D transform: world x and y, and the angle about z. The angle is the z of the Z, X, Y Euler
/// order, so writing it back keeps the rotation about x and y (and the depth z) that the 3D scene gave the object.
/// </summary>
internal static class Pose2D
{
    public static Vector2 PositionOf(Transform transform)
    {
        var position = transform.Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>The angle about z in radians: the z Euler angle, read from the rotated x and y axes.</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return MathF.Atan2(right.Y, up.Y);
    }

    public static float AngleOf(Transform transform) => AngleOf(transform.Rotation);

    /// <summary>Moves the transform to the 2D pose; z and the rotation about x and y stay as they were.</summary>
    public static void Write(Transform transform, Vector2 position, float angle)
    {
        var current = transform.Position;
        if (current.X != position.X || current.Y != position.Y)
            transform.Position = new Vector3(position.X, position.Y, current.Z);
        var rotation = transform.Rotation;
        // The body's angle winds on past a full turn; only the difference within one turn matters here.
        var delta = MathF.IEEERemainder(angle - AngleOf(rotation), MathF.Tau);
        if (MathF.Abs(delta) > 1e-7f)
            transform.Rotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta);
    }

    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }

    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);
}
