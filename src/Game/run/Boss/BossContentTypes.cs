using Engine.Content;
using Engine.Splines;

namespace Client.Game.Boss;

/// <summary>The classes a boss level names: the chase, the spawner and the boss's own spline.</summary>
public static class BossContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<BossBehaviour>(nameof(BossBehaviour))
        .Register<BossChasingComponent>(nameof(BossChasingComponent))
        .Register<ObjectSpawner>(nameof(ObjectSpawner))
        .Register<SplineContainer>(nameof(SplineContainer));
}
