/*
 * Edits vectors by component: replacing, offsetting, clamping, inverting and snapping, plus
 * averaging and nearest-point search. Vectors are passed by value, so a caller must use the
 * returned result; calling SetX and dropping what it returns changes nothing, unlike the transform
 * method of that name. The clamps share ClampComponent, and the snaps to one go through SnapValue.
 */
using System.Numerics;
using Shared.Utils;

namespace Ostrel.Extensions;

/// <summary>Pure operations on 2D and 3D vectors; each returns a new vector.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// The with expression copies the vector and replaces only the named component; the other
    /// setters work alike.
    /// </summary>
    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector3 SetXY(this Vector3 vector, float x, float y) => vector with { X = x, Y = y };

    public static Vector3 SetXZ(this Vector3 vector, float x, float z) => vector with { X = x, Z = z };

    public static Vector3 SetYZ(this Vector3 vector, float y, float z) => vector with { Y = y, Z = z };

    public static Vector2 OffsetX(this Vector2 vector, float x) => vector with { X = vector.X + x };

    public static Vector2 OffsetY(this Vector2 vector, float y) => vector with { Y = vector.Y + y };

    /// <summary>
    /// Both components change, so a new vector is built outright.
    /// </summary>
    public static Vector2 OffsetXY(this Vector2 vector, float x, float y) => new(vector.X + x, vector.Y + y);

    public static Vector3 OffsetX(this Vector3 vector, float x) => vector with { X = vector.X + x };

    public static Vector3 OffsetY(this Vector3 vector, float y) => vector with { Y = vector.Y + y };

    public static Vector3 OffsetZ(this Vector3 vector, float z) => vector with { Z = vector.Z + z };

    public static Vector3 OffsetXY(this Vector3 vector, float x, float y) => vector with { X = vector.X + x, Y = vector.Y + y };

    public static Vector3 OffsetXZ(this Vector3 vector, float x, float z) => vector with { X = vector.X + x, Z = vector.Z + z };

    public static Vector3 OffsetYZ(this Vector3 vector, float y, float z) => vector with { Y = vector.Y + y, Z = vector.Z + z };

    /// <summary>
    /// Adds the 2D offset in the XY plane and keeps Z, so (1, 2, 5) offset by (3, 4) gives (4, 6,
    /// 5).
    /// </summary>
    public static Vector3 Offset(this Vector3 vector, Vector2 offset) => vector with { X = vector.X + offset.X, Y = vector.Y + offset.Y };

    /// <summary>
    /// Limits X and leaves Y alone; ClampComponent settles the edge cases for all four clamps.
    /// </summary>
    public static Vector2 ClampX(this Vector2 vector, float min, float max) => vector with { X = ClampComponent(vector.X, min, max) };

    public static Vector2 ClampY(this Vector2 vector, float min, float max) => vector with { Y = ClampComponent(vector.Y, min, max) };

    public static Vector3 ClampX(this Vector3 vector, float min, float max) => vector with { X = ClampComponent(vector.X, min, max) };

    public static Vector3 ClampY(this Vector3 vector, float min, float max) => vector with { Y = ClampComponent(vector.Y, min, max) };

    public static Vector2 InvertX(this Vector2 vector) => vector with { X = -vector.X };

    public static Vector2 InvertY(this Vector2 vector) => vector with { Y = -vector.Y };

    /// <summary>
    /// Each component is snapped separately, so the vector's direction can change as well as its
    /// length.
    /// </summary>
    public static Vector2 SnapValue(this Vector2 val, float snapValue) => new(val.X.Snap(snapValue), val.Y.Snap(snapValue));

    public static Vector3 SnapValue(this Vector3 val, float snapValue) =>
        new(val.X.Snap(snapValue), val.Y.Snap(snapValue), val.Z.Snap(snapValue));

    public static Vector2 SnapToOne(this Vector2 vector) => vector.SnapValue(1f);

    public static Vector3 SnapToOne(this Vector3 vector) => vector.SnapValue(1f);

    /// <summary>The mean; zero, not NaN, for a null or empty array.</summary>
    public static Vector2 AverageVector(this Vector2[]? vectors) =>
        vectors is null || vectors.Length == 0 ? Vector2.Zero : vectors.CalculateCentroid();

    /// <summary>The mean; zero, not NaN, for a null or empty array.</summary>
    public static Vector3 AverageVector(this Vector3[]? vectors) =>
        vectors is null || vectors.Length == 0 ? Vector3.Zero : vectors.CalculateCentroid();

    /// <summary>The nearest of <paramref name="otherPositions"/> (the first of equals); zero for an empty sequence.</summary>
    public static Vector3 GetClosest(this Vector3 position, IEnumerable<Vector3> otherPositions)
    {
        var closest = Vector3.Zero;
        // Starting at infinity lets the first candidate at a finite distance win.
        var best = float.PositiveInfinity;
        foreach (var other in otherPositions)
        {
            // Squared distances rank the same as true distances and spare a square root per
            // candidate.
            var distance = Vector3.DistanceSquared(position, other);
            // The strict comparison keeps the earlier of two equals: from (1, 0, 0), both (3, 0,
            // 0) and (-1, 0, 0) give 4, and the first one met stays. A NaN distance never wins.
            if (distance < best)
            {
                best = distance;
                closest = other;
            }
        }
        // Zero may be a real candidate or mean that none was found, so callers who must tell them
        // apart should check for an empty sequence first.
        return closest;
    }

    /// <summary>
    /// The same search with the sequence as receiver; ties and empty input behave identically.
    /// </summary>
    public static Vector3 GetClosest(this IEnumerable<Vector3> positions, Vector3 position) => position.GetClosest(positions);

    /// <summary>
    /// The lower bound is tested first and the order of the bounds is not checked: with min 5 and
    /// max 1, a value of 3 gives 5 and 7 gives 1. NaN passes through, as both comparisons are
    /// false.
    /// </summary>
    private static float ClampComponent(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
