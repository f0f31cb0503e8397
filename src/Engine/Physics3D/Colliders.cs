using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics3D;

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size = Vector3.One;

    protected override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var size = Vector3.Abs(Size * lossyScale);
        return new BoxShape(size.X, size.Y, size.Z);
    }
}

public sealed class SphereCollider3D : Collider3D
{
    public float Radius = 0.5f;

    protected override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        return new SphereShape(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A capsule along the object's y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    public float Radius = 0.5f;
    public float Height = 2f;

    protected override RigidBodyShape CreateShape(Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var height = MathF.Max(Height * scale.Y, 2f * radius);
        return new CapsuleShape(radius, height - 2f * radius);
    }
}
