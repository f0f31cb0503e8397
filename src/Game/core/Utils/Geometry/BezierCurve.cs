using System.Numerics;
using Engine.Splines;

namespace Client.Common;

/// <summary>A 2D cubic Bezier curve of four control points, all at the origin until set.</summary>
public class BezierCurve
{
    public Vector2[] points = new Vector2[4];

    public Vector2 GetSegment(float time) =>
        CubicBezier.Evaluate(points[0], points[1], points[2], points[3], Math.Clamp(time, 0f, 1f));

    /// <summary><paramref name="subdivisions"/> points at t = i / subdivisions; the end point is left out.</summary>
    public Vector2[] GetSegments(int subdivisions)
    {
        var segments = new Vector2[Math.Max(subdivisions, 0)];
        for (var i = 0; i < segments.Length; i++)
            segments[i] = GetSegment(i / (float)subdivisions);
        return segments;
    }
}
