using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// A chain of cubic Bezier curves through its knots, each curve from a knot's out-handle to the next knot's
/// in-handle. The parameter t runs from 0 to 1 over the whole spline, each curve taking an equal share.
/// </summary>
public sealed class Spline
{
    private const int PROJECT_SAMPLES_PER_CURVE = 16;
    private const int PROJECT_REFINE_STEPS = 12;

    public List<BezierKnot> Knots = [];

    /// <summary>A closed spline adds a curve from the last knot back to the first.</summary>
    public bool Closed;

    public int Count => Knots.Count;

    public int CurveCount => Knots.Count < 2 ? 0 : Closed ? Knots.Count : Knots.Count - 1;

    public BezierKnot this[int index] => Knots[index];

    public void Add(BezierKnot knot) => Knots.Add(knot);

    /// <summary>The four control points of curve <paramref name="index"/>.</summary>
    public (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3) GetCurve(int index)
    {
        var from = Knots[index];
        var to = Knots[(index + 1) % Knots.Count];
        return (from.Position, from.OutHandle, to.InHandle, to.Position);
    }

    public Vector3 Evaluate(float t)
    {
        if (Knots.Count == 0)
            return Vector3.Zero;
        if (Knots.Count == 1)
            return Knots[0].Position;
        var (curve, local) = Locate(t);
        var (p0, p1, p2, p3) = GetCurve(curve);
        return CubicBezier.Evaluate(p0, p1, p2, p3, local);
    }

    public Vector3 EvaluateTangent(float t)
    {
        if (Knots.Count < 2)
            return Vector3.Zero;
        var (curve, local) = Locate(t);
        var (p0, p1, p2, p3) = GetCurve(curve);
        return CubicBezier.Tangent(p0, p1, p2, p3, local);
    }

    /// <summary>The spline's nearest point to <paramref name="point"/> and its parameter, by sampling then refining.</summary>
    public (Vector3 Nearest, float T) Project(Vector3 point)
    {
        if (CurveCount == 0)
            return (Evaluate(0f), 0f);
        var samples = CurveCount * PROJECT_SAMPLES_PER_CURVE;
        var bestT = 0f;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= samples; i++)
        {
            var t = i / (float)samples;
            var distance = Vector3.DistanceSquared(Evaluate(t), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestT = t;
            }
        }
        var step = 1f / samples;
        for (var i = 0; i < PROJECT_REFINE_STEPS; i++)
        {
            step /= 2f;
            foreach (var candidate in (ReadOnlySpan<float>)[bestT - step, bestT + step])
            {
                var t = Math.Clamp(candidate, 0f, 1f);
                var distance = Vector3.DistanceSquared(Evaluate(t), point);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    bestT = t;
                }
            }
        }
        return (Evaluate(bestT), bestT);
    }

    /// <summary>The length along the spline, summed over <paramref name="samplesPerCurve"/> chords per curve.</summary>
    public float GetLength(int samplesPerCurve = 32)
    {
        var length = 0f;
        for (var curve = 0; curve < CurveCount; curve++)
        {
            var (p0, p1, p2, p3) = GetCurve(curve);
            var previous = p0;
            for (var i = 1; i <= samplesPerCurve; i++)
            {
                var next = CubicBezier.Evaluate(p0, p1, p2, p3, i / (float)samplesPerCurve);
                length += Vector3.Distance(previous, next);
                previous = next;
            }
        }
        return length;
    }

    private (int Curve, float Local) Locate(float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * CurveCount;
        var curve = Math.Min((int)scaled, CurveCount - 1);
        return (curve, scaled - curve);
    }
}
