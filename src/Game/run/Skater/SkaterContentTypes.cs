using Engine.Content;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Splines;

namespace Client.Game.Player;

/// <summary>The classes the skater and board templates name: the views, the 2D body and its follower, the ragdoll's 3D parts.</summary>
public static class SkaterContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<PlayerView>(nameof(PlayerView))
        .Register<SkateboardView>(nameof(SkateboardView))
        .Register<RagdollComponent>(nameof(RagdollComponent))
        .Register<Rigidbody2D>(nameof(Rigidbody2D))
        .Register<CircleCollider2D>(nameof(CircleCollider2D))
        .Register<SplineFollower>(nameof(SplineFollower))
        .Register<Rigidbody3D>(nameof(Rigidbody3D))
        .Register<BoxCollider3D>(nameof(BoxCollider3D))
        .Register<SphereCollider3D>(nameof(SphereCollider3D))
        .Register<CapsuleCollider3D>(nameof(CapsuleCollider3D))
        .Register<BallSocketJoint3D>(nameof(BallSocketJoint3D));
}
