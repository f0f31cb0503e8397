using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Common;

/// <summary>
/// Builds the points of a 2D edge through an editor-made spline: one Bezier curve per pair of neighbouring knots,
/// sampled at the spline's rate, then the spline's last point so the edge reaches its end.
/// </summary>
public sealed class SplineEdgeCollider2D : Component
{
    [SerializeField] private SplineContainer? _spline;
    private BezierCurve[] _curves = [];

    public SplineContainer? Spline
    {
        get => _spline;
        set => _spline = value;
    }

    /// <summary>The points of the last build, in world x and y.</summary>
    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    /// <summary>Rebuilds the edge; a spline of fewer than two points cannot make one and is logged.</summary>
    public IReadOnlyList<Vector2> CreateCollider()
    {
        if (_spline == null || _spline.Spline.Count < 2)
        {
            Log.Warning($"SplineEdgeCollider2D on '{Name}' needs a spline of two or more points.", this);
            return Points;
        }
        _curves = BuildCurves(_spline);
        Points = Sample(_curves, _spline.SampleRate);
        return Points;
    }

    private static BezierCurve[] BuildCurves(SplineContainer container)
    {
        var curves = new BezierCurve[container.Spline.Count - 1];
        for (var i = 0; i < curves.Length; i++)
        {
            var from = container.GetWorldKnot(i);
            var to = container.GetWorldKnot(i + 1);
            curves[i] = new BezierCurve { points = [Flat(from.Position), Flat(from.OutHandle), Flat(to.InHandle), Flat(to.Position)] };
        }
        return curves;
    }

    private static List<Vector2> Sample(BezierCurve[] curves, int sampleRate)
    {
        var points = new List<Vector2>(curves.Length * Math.Max(sampleRate, 1) + 1);
        foreach (var curve in curves)
            points.AddRange(curve.GetSegments(Math.Max(sampleRate, 1)));
        points.Add(curves[^1].points[3]);
        return points;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
