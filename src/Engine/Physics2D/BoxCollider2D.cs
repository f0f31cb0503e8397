/*
 * Builds a rectangular Aether polygon in body space from the size, offset and collider frame;
 * changing the size rebuilds the fixture only while the collider is live in a world.
 */
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private const float MIN_HALF_EXTENT = 0.001f;

    [SerializeField] private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in ColliderFrame frame)
    {
        // Mirrored scales still give positive half extents, and a flat box keeps some area: size 2
        // at scale -3 gives 3, size 0 gives 0.001.
        var halfX = MathF.Max(MathF.Abs(_size.X * frame.Scale.X) * 0.5f, MIN_HALF_EXTENT);
        var halfY = MathF.Max(MathF.Abs(_size.Y * frame.Scale.Y) * 0.5f, MIN_HALF_EXTENT);
        var centre = Pose2D.ToAether(frame.ToBody(Offset));
        return new PolygonShape(PolygonTools.CreateRectangle(halfX, halfY, centre, frame.Angle), 1f);
    }
}
