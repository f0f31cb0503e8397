using System.Numerics;

namespace Engine.Splines;

/// <summary>A spline point: its position and two tangents, each an offset from the position.</summary>
public readonly record struct BezierKnot(Vector3 Position, Vector3 TangentIn, Vector3 TangentOut)
{
    public BezierKnot(Vector3 position) : this(position, Vector3.Zero, Vector3.Zero)
    {
    }

    /// <summary>The handle a curve arriving at this knot pulls towards.</summary>
    public Vector3 InHandle => Position + TangentIn;

    /// <summary>The handle a curve leaving this knot pulls towards.</summary>
    public Vector3 OutHandle => Position + TangentOut;
}
