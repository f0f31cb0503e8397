using System.Numerics;
using Engine.Randomness;

namespace Client.Game.Levels;

/// <summary>How hard a non-lethal obstacle's parts fly apart when hit, from where, and when they stand again.</summary>
public sealed class NonLethalObstacleConfig
{
    public float hitForceMin = 5f;
    public float hitForceMax = 15f;
    public float explosionRadius = 4f;
    public Vector3 hitPositionOffset = new(-0.5f, 5f, 0f);
    public float restoreTime = 3f;

    /// <summary>A fresh draw between the two bounds, both included.</summary>
    public float HitForce => GameRandom.Range(hitForceMin, hitForceMax);

    /// <summary>The explosion's centre from the obstacle's world position.</summary>
    public Vector3 HitPositionOffset => hitPositionOffset;

    public float ExplosionRadius => explosionRadius;

    /// <summary>Seconds of game time from a push to the restore.</summary>
    public float RestoreTime => restoreTime;
}
