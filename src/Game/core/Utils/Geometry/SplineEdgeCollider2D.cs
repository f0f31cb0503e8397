using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Common;

/// <summary>
/// Lays the 2D edge collider of its object along an editor-made spline: one Bezier curve per pair of neighbouring
/// knots, sampled at the spline's rate, then the spline's last point so the edge reaches its end.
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

    /// <summary>
    /// Rebuilds the edge collider on this object (adding one when missing); false, logged, for a spline of fewer
    /// than two points. The curves are built in world x and y and handed to the collider in its object's space,
    /// so the edge follows the spline wherever either object sits.
    /// </summary>
    public bool CreateCollider()
    {
        if (_spline == null || _spline.Spline.Count < 2)
        {
            Log.Warning($"SplineEdgeCollider2D on '{Name}' needs a spline of two or more points.", this);
            return false;
        }
        _curves = BuildCurves(_spline);
        var points = Sample(_curves, _spline.SampleRate);
        for (var i = 0; i < points.Count; i++)
        {
            var local = Transform.InverseTransformPoint(new Vector3(points[i], Transform.Position.Z));
            points[i] = new Vector2(local.X, local.Y);
        }
        var collider = GetComponent<EdgeCollider2D>() ?? GameObject.AddComponent<EdgeCollider2D>();
        collider.SetPoints(points);
        return true;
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
