using Engine.Diagnostics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// An open line through <see cref="Points"/> (in the object's space, moved by <see cref="Collider2D.Offset"/>).
/// Setting the points rebuilds the collider. Points closer than a millimetre to the previous one are skipped;
/// with fewer than two distinct points the collider collides with nothing and says so in the log.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private const float MIN_SEGMENT = 0.001f;

    [SerializeField] private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    public IReadOnlyList<Vector2> Points => _points;

    public int PointCount => _points.Length;

    /// <summary>Replaces the points (copied) and rebuilds the collider.</summary>
    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        var copy = new Vector2[points.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = points[i];
        _points = copy;
        ShapeChanged();
    }

    internal override Shape? CreateShape(in ColliderFrame frame)
    {
        var vertices = new Vertices(_points.Length);
        var previous = Vector2.Zero;
        foreach (var point in _points)
        {
            var bodyPoint = frame.ToBody(point + Offset);
            if (vertices.Count > 0 && Vector2.Distance(previous, bodyPoint) < MIN_SEGMENT)
                continue;
            vertices.Add(Pose2D.ToAether(bodyPoint));
            previous = bodyPoint;
        }
        if (vertices.Count < 2)
        {
            Log.Warning($"Edge collider '{Name}' has fewer than two distinct points; it collides with nothing.", this);
            return null;
        }
        return vertices.Count == 2 ? new EdgeShape(vertices[0], vertices[1]) : new ChainShape(vertices, false);
    }
}
