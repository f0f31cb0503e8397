using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A point the trail dropped: where its object was, and when, in scaled seconds.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);

/// <summary>
/// Leaves a ribbon behind its moving object: while emitting it drops a point every <see cref="MinVertexDistance"/>
/// travelled, and each point stays for <see cref="Time"/> seconds of scaled time, fading from the start colour to the
/// end colour. Sampled in the late update, after everything has moved, on a buffer sized once; the renderer draws the
/// points as a camera-facing strip of <see cref="Width"/> after the meshes.
/// </summary>
public sealed class TrailRenderer : Component, ILateUpdate
{
    [SerializeField] private float _time = 5f;
    [SerializeField] private float _width = 0.5f;
    [SerializeField] private float _minVertexDistance = 0.1f;
    [SerializeField] private int _maxPoints = 256;
    [SerializeField] private bool _emitting = true;
    [SerializeField] private Color _startColor = Color.White;
    [SerializeField] private Color _endColor = new(1f, 1f, 1f, 0f);

    private TrailPoint[] _points = [];
    private int _count;
    private double _now;
    private RenderWorld? _world;

    /// <summary>Seconds of scaled time a dropped point stays visible.</summary>
    public float Time
    {
        get => _time;
        set => _time = value;
    }

    public float Width
    {
        get => _width;
        set => _width = value;
    }

    /// <summary>How far the object moves before the next point is dropped.</summary>
    public float MinVertexDistance
    {
        get => _minVertexDistance;
        set => _minVertexDistance = value;
    }

    /// <summary>The most points kept; once full, the oldest gives way. Changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => _maxPoints;
        set
        {
            _maxPoints = Math.Max(2, value);
            _points = [];
            _count = 0;
        }
    }

    /// <summary>Whether new points are dropped; points already dropped fade out either way.</summary>
    public bool Emitting
    {
        get => _emitting;
        set => _emitting = value;
    }

    public Color StartColor
    {
        get => _startColor;
        set => _startColor = value;
    }

    public Color EndColor
    {
        get => _endColor;
        set => _endColor = value;
    }

    /// <summary>The live points, oldest first, as of the last late update.</summary>
    public ReadOnlySpan<TrailPoint> Points => _points.AsSpan(0, _count);

    public bool IsVisibleTo(Camera camera) => _count >= 2 && camera.Draws(GameObject.Layer);

    /// <summary>The colour the ribbon has at <paramref name="point"/>: the start colour when new, the end colour at the end of its time.</summary>
    public Color ColorOf(in TrailPoint point) =>
        _time <= 0f ? _endColor : Color.Lerp(_startColor, _endColor, (float)((_now - point.Time) / _time));

    /// <summary>Removes every point drawn so far.</summary>
    public void Clear() => _count = 0;

    public void LateUpdate()
    {
        _now = Runtime!.Time.TimeAsDouble;
        AgeOut();
        if (_emitting)
            Sample(Transform.Position);
    }

    protected internal override void OnEnable()
    {
        _world = RenderWorld.Of(Runtime!);
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    private void AgeOut()
    {
        var expired = 0;
        while (expired < _count && _now - _points[expired].Time >= _time)
            expired++;
        if (expired == 0)
            return;
        _count -= expired;
        Array.Copy(_points, expired, _points, 0, _count);
    }

    private void Sample(Vector3 position)
    {
        if (_points.Length != _maxPoints)
        {
            _points = new TrailPoint[_maxPoints];
            _count = 0;
        }
        if (_count > 0 && Vector3.DistanceSquared(_points[_count - 1].Position, position) < _minVertexDistance * _minVertexDistance)
            return;
        if (_count == _points.Length)
        {
            _count--;
            Array.Copy(_points, 1, _points, 0, _count);
        }
        _points[_count++] = new TrailPoint(position, _now);
    }
}
