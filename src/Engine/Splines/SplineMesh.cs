using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Splines;

/// <summary>
/// A round tube along the <see cref="SplineContainer"/> on the same object, drawn by the <see cref="MeshRenderer"/>
/// there (added when missing), over the part between the clip range's two percents of the spline's arc length.
/// The mesh is built in the object's space when the component wakes and whenever the clip range changes.
/// </summary>
public sealed class SplineMesh : Component
{
    private const int SAMPLES_PER_CURVE = 32;

    [SerializeField] private float _radius = 0.05f;
    [SerializeField] private int _segments = 8;
    [SerializeField] private Vector2 _clipRange = new(0f, 1f);

    private SplineContainer? _container;
    private MeshRenderer? _renderer;

    /// <summary>From and to, as percents 0..1 of the arc length.</summary>
    public Vector2 ClipRange => _clipRange;

    /// <summary>The spline's arc length in world units; 0 without a spline.</summary>
    public float Length
    {
        get
        {
            var container = _container ?? GetComponent<SplineContainer>();
            if (container == null)
                return 0f;
            var points = Sample(container.Spline);
            var length = 0f;
            for (var i = 1; i < points.Count; i++)
                length += Vector3.Distance(Transform.TransformPoint(points[i - 1]), Transform.TransformPoint(points[i]));
            return length;
        }
    }

    /// <summary>The mesh drawn now; none before the component wakes or while the range holds no length.</summary>
    public Mesh? Mesh => _renderer?.Mesh;

    /// <summary>Clips the tube to <paramref name="from"/>..<paramref name="to"/> (each clamped to 0..1) and rebuilds it.</summary>
    public void SetClipRange(float from, float to)
    {
        from = Math.Clamp(from, 0f, 1f);
        _clipRange = new Vector2(from, Math.Clamp(to, from, 1f));
        Rebuild();
    }

    protected internal override void Awake()
    {
        _container = GetComponent<SplineContainer>();
        _renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        Rebuild();
    }

    private void Rebuild()
    {
        if (_renderer is null)
            return;
        var path = _container == null ? [] : Clip(Sample(_container.Spline));
        _renderer.Mesh = path.Count < 2 ? null : MeshFactory.Tube(path.ToArray(), _radius, _segments);
    }

    private static List<Vector3> Sample(Spline spline)
    {
        var points = new List<Vector3>();
        if (spline.CurveCount == 0)
            return points;
        var samples = spline.CurveCount * SAMPLES_PER_CURVE;
        for (var i = 0; i <= samples; i++)
            points.Add(spline.Evaluate(i / (float)samples));
        return points;
    }

    // Cuts the sampled line at the range's two arc lengths, measured in world units like Length.
    private List<Vector3> Clip(List<Vector3> points)
    {
        var clipped = new List<Vector3>();
        if (points.Count < 2)
            return clipped;
        var lengths = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(Transform.TransformPoint(points[i - 1]), Transform.TransformPoint(points[i]));
        var total = lengths[^1];
        var from = _clipRange.X * total;
        var to = _clipRange.Y * total;
        if (to - from <= 0f)
            return clipped;
        clipped.Add(PointAt(points, lengths, from));
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (lengths[i] > from && lengths[i] < to)
                clipped.Add(points[i]);
        }
        clipped.Add(PointAt(points, lengths, to));
        return clipped;
    }

    private static Vector3 PointAt(List<Vector3> points, float[] lengths, float distance)
    {
        for (var i = 1; i < points.Count; i++)
        {
            if (lengths[i] < distance)
                continue;
            var span = lengths[i] - lengths[i - 1];
            return Vector3.Lerp(points[i - 1], points[i], span > 0f ? (distance - lengths[i - 1]) / span : 0f);
        }
        return points[^1];
    }
}
