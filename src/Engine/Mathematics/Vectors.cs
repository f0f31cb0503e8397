using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Vector helpers with the engine's meanings. Exact equality is the <c>==</c> operator of System.Numerics;
/// colours are <see cref="Vector4"/> (r, g, b, a) and interpolate the same way.
/// </summary>
public static class Vectors
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Scalars.Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalars.Clamp01(t));

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, Scalars.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, t);

    /// <summary>The unsigned angle in degrees, in [0, 180], between two directions; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Rotations.RAD_TO_DEG;
    }

    /// <summary>The unsigned angle in degrees, in [0, 180], between two directions; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0f), new Vector3(to, 0f));

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var moved = MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxDistance);
        return new Vector2(moved.X, moved.Y);
    }
}
