/*
 * Blends four control points by weights computed from t, which callers keep in [0, 1]; Spline and
 * SplinePath pass two neighbouring knots' positions and the handles between them.
 */
using System.Numerics;

namespace Engine.Splines;

/// <summary>Points and tangents of a cubic Bezier segment at t in [0, 1].</summary>
public static class CubicBezier
{
    public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        // The weights sum to 1: at t = 0.5 they are 1/8, 3/8, 3/8, 1/8.
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector2 Evaluate(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 Tangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        // The derivative by t, not normalised; at t = 0 it is zero when p1 equals p0.
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }
}
