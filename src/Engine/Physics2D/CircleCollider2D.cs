using Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics2D;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; scaled by the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float MIN_RADIUS = 0.001f;

    [SerializeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value)
                return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in ColliderFrame frame)
    {
        var scale = MathF.Max(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
        var radius = MathF.Max(_radius * scale, MIN_RADIUS);
        return new CircleShape(radius, 1f) { Position = Pose2D.ToAether(frame.ToBody(Offset)) };
    }
}
