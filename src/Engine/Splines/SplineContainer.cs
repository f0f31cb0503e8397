using Engine.Scenes;

namespace Engine.Splines;

/// <summary>A spline placed in the scene: its knots are in the object's local space.</summary>
public sealed class SplineContainer : Component
{
    [SerializeField] private Spline _spline = new();
    [SerializeField] private int _sampleRate = 10;

    public Spline Spline
    {
        get => _spline;
        set => _spline = value;
    }

    /// <summary>How many points per curve the shapes built from this spline sample.</summary>
    public int SampleRate
    {
        get => _sampleRate;
        set => _sampleRate = value;
    }

    /// <summary>The knot with its position and handles in world space (tangents become offsets in world space).</summary>
    public BezierKnot GetWorldKnot(int index)
    {
        var knot = Spline[index];
        var position = Transform.TransformPoint(knot.Position);
        return new BezierKnot(position, Transform.TransformPoint(knot.InHandle) - position,
            Transform.TransformPoint(knot.OutHandle) - position);
    }
}
