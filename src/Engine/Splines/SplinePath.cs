using System.Numerics;
using Engine.Mathematics;

namespace Engine.Splines;

/// <summary>
/// A spline laid out in world space as a fine polyline with the arc length at every point, so positions can be
/// given as a percent of the length. Evaluation and projection read the same polyline, so a projected percent
/// evaluates back to the projected point. Built once per spline; reading it allocates nothing.
/// </summary>
internal sealed class SplinePath
{
    private const int SAMPLES_PER_CURVE = 64;

    private Vector3[] _points = [];
    private float[] _lengths = [];
    private int _count;

    /// <summary>The arc length in world units.</summary>
    public float Length { get; private set; }

    /// <summary>No knots: there is nothing to follow.</summary>
    public bool IsEmpty => _count == 0;

    public void Build(SplineContainer container)
    {
        var spline = container.Spline;
        var curves = spline.CurveCount;
        _count = curves == 0 ? Math.Min(spline.Count, 1) : curves * SAMPLES_PER_CURVE + 1;
        if (_points.Length < _count)
        {
            _points = new Vector3[_count];
            _lengths = new float[_count];
        }
        if (curves == 0 && _count == 1)
            _points[0] = container.GetWorldKnot(0).Position;
        for (var curve = 0; curve < curves; curve++)
        {
            var from = container.GetWorldKnot(curve);
            var to = container.GetWorldKnot((curve + 1) % spline.Count);
            var first = curve == 0 ? 0 : 1;
            for (var i = first; i <= SAMPLES_PER_CURVE; i++)
            {
                _points[curve * SAMPLES_PER_CURVE + i] = CubicBezier.Evaluate(from.Position, from.OutHandle, to.InHandle, to.Position,
                    i / (float)SAMPLES_PER_CURVE);
            }
        }
        Length = 0f;
        if (_count > 0)
            _lengths[0] = 0f;
        for (var i = 1; i < _count; i++)
        {
            Length += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths[i] = Length;
        }
    }

    public void Clear()
    {
        _count = 0;
        Length = 0f;
    }

    /// <summary>The point <paramref name="percent"/> of the arc length along, clamped to the ends.</summary>
    public SplineSample Evaluate(float percent)
    {
        if (_count < 2)
            return new SplineSample(_count == 1 ? _points[0] : Vector3.Zero, Quaternion.Identity, 0f);
        percent = Math.Clamp(percent, 0f, 1f);
        var distance = percent * Length;
        var segment = SegmentAt(distance);
        var span = _lengths[segment + 1] - _lengths[segment];
        var fraction = span > 0f ? Math.Clamp((distance - _lengths[segment]) / span, 0f, 1f) : 0f;
        return SampleOn(segment, fraction, percent);
    }

    /// <summary>The point of the whole path nearest to <paramref name="point"/>; of equally near points, the first.</summary>
    public SplineSample Project(Vector3 point)
    {
        if (_count < 2)
            return Evaluate(0f);
        var bestSegment = 0;
        var bestFraction = 0f;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _count - 1; i++)
        {
            var a = _points[i];
            var chord = _points[i + 1] - a;
            var lengthSquared = chord.LengthSquared();
            var fraction = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(point - a, chord) / lengthSquared, 0f, 1f) : 0f;
            var distance = Vector3.DistanceSquared(a + chord * fraction, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestSegment = i;
                bestFraction = fraction;
            }
        }
        var along = _lengths[bestSegment] + (_lengths[bestSegment + 1] - _lengths[bestSegment]) * bestFraction;
        return SampleOn(bestSegment, bestFraction, Length > 0f ? along / Length : 0f);
    }

    private SplineSample SampleOn(int segment, float fraction, float percent)
    {
        var a = _points[segment];
        var b = _points[segment + 1];
        return new SplineSample(Vector3.Lerp(a, b, fraction), Rotations.LookRotation(DirectionAt(segment)), percent);
    }

    /// <summary>The direction of the segment, or of the nearest segment with a length where this one has none.</summary>
    private Vector3 DirectionAt(int segment)
    {
        for (var i = segment; i < _count - 1; i++)
        {
            if (_points[i + 1] != _points[i])
                return _points[i + 1] - _points[i];
        }
        for (var i = segment - 1; i >= 0; i--)
        {
            if (_points[i + 1] != _points[i])
                return _points[i + 1] - _points[i];
        }
        return Vector3.Zero;
    }

    /// <summary>The last segment whose start lies at or before <paramref name="distance"/>, by binary search.</summary>
    private int SegmentAt(float distance)
    {
        int low = 0, high = _count - 2;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (_lengths[middle] <= distance)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }
}
