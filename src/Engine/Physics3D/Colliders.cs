/*
 * Gives the simulation its box, sphere and capsule shapes, and answers ray and bounds queries on
 * the same shapes from the transform alone. CreateShape fixes the scale it is given into a library
 * shape, while Raycast and Bounds read the transform and the size fields on each call, so a later
 * resize shows in those two but not in a shape already built. Within each class both paths apply
 * one scaling rule, which must stay the same on each side or queries and contacts would disagree.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

public sealed class BoxCollider3D : Collider3D
{
    [SerializeField] private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => _size = value;
    }

    protected override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        // A mirrored object has a negative scale, but a box needs positive sides: size (1, 2, 1)
        // at scale (-2, 1, 1) gives (2, 2, 1).
        var size = Vector3.Abs(Size * lossyScale);
        return new BoxShape(size.X, size.Y, size.Z);
    }

    public override bool Raycast(in Ray ray, out float distance)
    {
        // Slabs in the box's own frame: the turned box becomes an axis-aligned one around the origin.
        var toLocal = Quaternion.Inverse(Transform.Rotation);
        // Only the offset and turn are undone, not the scale, so the distance found is also the
        // distance along the world ray; the scale goes into the half-sizes instead.
        var origin = Vector3.Transform(ray.Origin - WorldCenter, toLocal);
        var direction = Vector3.Transform(ray.Direction, toLocal);
        var half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        return RayShapes.AgainstBox(origin, direction, half, out distance);
    }

    public override Bounds Bounds
    {
        get
        {
            // Each world axis reaches as far as the turned box's half-sizes project onto it.
            var half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
            var rotation = Transform.Rotation;
            // A unit box turned 45 degrees about z reaches 0.707 * 0.5 + 0.707 * 0.5 = 0.707 along
            // x and y, and 0.5 along z.
            var extent = Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * half.X +
                         Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * half.Y +
                         Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * half.Z;
            return new Bounds(WorldCenter - extent, WorldCenter + extent);
        }
    }
}

public sealed class SphereCollider3D : Collider3D
{
    [SerializeField] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    protected override RigidBodyShape CreateShape(Vector3 lossyScale) => new SphereShape(ScaledRadius(lossyScale));

    public override bool Raycast(in Ray ray, out float distance) =>
        RayShapes.AgainstSphere(ray.Origin - WorldCenter, ray.Direction, ScaledRadius(Transform.LossyScale), out distance);

    public override Bounds Bounds
    {
        get
        {
            var radius = new Vector3(ScaledRadius(Transform.LossyScale));
            return new Bounds(WorldCenter - radius, WorldCenter + radius);
        }
    }

    private float ScaledRadius(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        // A sphere cannot stretch, so the largest axis scale wins: radius 0.5 at scale (1, 3, 2)
        // becomes 1.5.
        return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}

/// <summary>A capsule along the object's y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    public float Height
    {
        get => _height;
        set => _height = value;
    }

    protected override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var (radius, length) = ScaledSize(lossyScale);
        return new CapsuleShape(radius, length);
    }

    public override bool Raycast(in Ray ray, out float distance)
    {
        var (radius, length) = ScaledSize(Transform.LossyScale);
        // Runs from the centre to one cap's centre; at length 0 both ends meet at the centre.
        var axis = Vector3.Transform(Vector3.UnitY, Transform.Rotation) * (length * 0.5f);
        return RayShapes.AgainstCapsule(ray.Origin, ray.Direction, WorldCenter - axis, WorldCenter + axis, radius, out distance);
    }

    public override Bounds Bounds
    {
        get
        {
            var (radius, length) = ScaledSize(Transform.LossyScale);
            var halfAxis = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Transform.Rotation)) * (length * 0.5f);
            var extent = halfAxis + new Vector3(radius);
            return new Bounds(WorldCenter - extent, WorldCenter + extent);
        }
    }

    /// <summary>The scaled radius and the length of the straight part between the two end caps.</summary>
    private (float Radius, float Length) ScaledSize(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        // Only x and z widen the capsule; y lengthens it.
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // Keeps the straight part from going negative: radius 0.5 and height 2 at scale (3, 1, 1)
        // give radius 1.5, height 3 and length 0, a sphere.
        var height = MathF.Max(Height * scale.Y, 2f * radius);
        return (radius, height - 2f * radius);
    }
}
