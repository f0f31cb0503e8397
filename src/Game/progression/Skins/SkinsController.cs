using Client.Common;
using Client.Game.Player;
using System.Numerics;
using Client.Common.Pool;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Game.Skins;

/// <summary>
/// Interim stand-in for the skins controller: spawning publishes a placeholder skater and despawning clears it. The
/// skins issue takes the current skins from the pool and places the skater at each level's spawn point.
/// </summary>
public class SkinsController : ISkinsController
{
    public RxProperty<ISkater?> Skater { get; } = new();

    public Task<ISkater> SpawnSkater()
    {
        var skater = new PlaceholderSkater();
        Skater.Value = skater;
        return Task.FromResult<ISkater>(skater);
    }

    public Task DeSpawnSkater()
    {
        Skater.Value = null;
        return Task.CompletedTask;
    }

    // Never in a scene, so its body takes no contacts and its trigger events never fire.
    private sealed class PlaceholderSkater : ISkater
    {
        private readonly GameObject _root = new("Placeholder skater");

        public PlaceholderSkater()
        {
            Body = _root.AddComponent<Rigidbody2D>();
            Follower = _root.AddComponent<SplineFollower>();
            AnimationStateMachine = _root.AddComponent<Animator>();
            Poolable = _root.AddComponent<PoolableObject>();
        }

        public event Action<Collider2D>? OnSkaterTriggerEnter { add { } remove { } }

        public event Action<Collider2D>? OnSkaterTriggerExit { add { } remove { } }

        public PoolableObject Poolable { get; }

        public ISkateboard? Skateboard { get; private set; }

        public Transform Root => _root.Transform;

        public Transform Model => _root.Transform;

        public Rigidbody2D Body { get; }

        public int MovementMask => 0;

        public SplineFollower Follower { get; }

        public float CurrentSpeed => 0f;

        public float MaxSpeed { get; private set; }

        public bool IsGrounded => false;

        public bool OnBaseGround => false;

        public bool IsGrinding => false;

        public bool IsSwitchingWay { get; set; }

        public int PreviousGroundLayer => 0;

        public int CurrentGroundLayer => 0;

        public Animator AnimationStateMachine { get; }

        public MeshRenderer[] Renderers => [];

        public void PlaceInPosition(Vector3 position) => _root.Transform.Position = position;

        public void SetRotation(Quaternion rotation) => _root.Transform.Rotation = rotation;

        public void SetScale(Vector3 scale) => _root.Transform.LocalScale = scale;

        public void SetSkateboard(ISkateboard skateboard) => Skateboard = skateboard;

        public void SetMaxSpeed(float maxSpeed) => MaxSpeed = maxSpeed;

        public void LockMovement(bool isLock)
        {
        }

        public void Init()
        {
        }

        public void ResetPlayer()
        {
        }
    }
}
