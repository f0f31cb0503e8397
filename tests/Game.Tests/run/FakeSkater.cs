/*
 * Stands in for the skater view in tests of the systems that act on it. The constructor builds
 * real engine components on one root object, so code under test can move, animate or pool it,
 * while speeds, ground state and layers are plain values. Calls are kept as counters or last
 * values, and Enter and Exit pass a collider to whoever has subscribed.
 */
using System.Numerics;
using Client.Common.Pool;
using Client.Game.Player;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;

namespace Game.Tests.run;

/// <summary>
/// A skater whose state tests set directly and whose trigger events tests raise. Its root carries the body; the
/// model sits below a pivot, and the animator has the stance flags.
/// </summary>
internal sealed class FakeSkater : ISkater
{
    private readonly GameObject _root = new("skater");
    private readonly GameObject _model = new("model");
    private Action<Collider2D>? _enter;
    private Action<Collider2D>? _exit;

    public FakeSkater()
    {
        Body = _root.AddComponent<Rigidbody2D>();
        Follower = _root.AddComponent<SplineFollower>();
        AnimationStateMachine = _root.AddComponent<Animator>();
        // A new animator has no parameters, so the two flags are added by hand for code that sets
        // them by name.
        AnimationStateMachine.AddParameter("Mirror", AnimatorParameterType.Bool);
        AnimationStateMachine.AddParameter("IsTurning", AnimatorParameterType.Bool);
        Poolable = _root.AddComponent<PoolableObject>();
        var pivot = new GameObject("pivot");
        pivot.Transform.SetParent(_root.Transform, false);
        _model.Transform.SetParent(pivot.Transform, false);
        Ragdoll = _root.AddComponent<RagdollComponent>();
    }

    /// <summary>
    /// Written with its own accessors, so the handler list stays in a field that Subscribers can
    /// count and Enter can raise.
    /// </summary>
    public event Action<Collider2D>? OnSkaterTriggerEnter { add => _enter += value; remove => _enter -= value; }

    public event Action<Collider2D>? OnSkaterTriggerExit { add => _exit += value; remove => _exit -= value; }

    /// <summary>
    /// Adds the handlers of both events, so one listener on enter and exit counts as 2, and 0 means
    /// that all have unsubscribed.
    /// </summary>
    public int Subscribers => (_enter?.GetInvocationList().Length ?? 0) + (_exit?.GetInvocationList().Length ?? 0);

    public PoolableObject Poolable { get; }

    public ISkateboard? Skateboard { get; private set; }

    public Transform Root => _root.Transform;

    public Transform Model => _model.Transform;

    /// <summary>
    /// Read from the model's parent, so it follows if the model is moved under another object.
    /// </summary>
    public Transform Pivot => _model.Transform.Parent!;

    public Rigidbody2D Body { get; }

    public int MovementMask { get; set; }

    public SplineFollower Follower { get; }

    public RagdollComponent Ragdoll { get; }

    public float CurrentSpeed { get; set; }

    public float MaxSpeed { get; private set; }

    public bool IsGrounded { get; set; }

    public bool OnBaseGround { get; set; }

    private bool _isGrinding;

    /// <summary>Set by a test, or on while the follower follows, as on the real view.</summary>
    public bool IsGrinding
    {
        get => _isGrinding || Follower.Follow;
        // Setting false does not end a grind while the follower is following, because the getter
        // also looks at the follower.
        set => _isGrinding = value;
    }

    public bool IsSwitchingWay { get; set; }

    public int PreviousGroundLayer { get; set; }

    public int CurrentGroundLayer { get; set; }

    public Animator AnimationStateMachine { get; }

    public MeshRenderer[] Renderers => [];

    /// <summary>
    /// Stays null until LockMovement is first called, so a test can tell "never locked" from
    /// "unlocked".
    /// </summary>
    public bool? Locked { get; private set; }

    public int Inits { get; private set; }

    public int Resets { get; private set; }

    /// <summary>Hears each lock change and board attachment, so a test can place them among signals.</summary>
    public Action<string>? Trace { get; set; }

    public void Enter(Collider2D other) => _enter?.Invoke(other);

    public void Exit(Collider2D other) => _exit?.Invoke(other);

    public void PlaceInPosition(Vector3 position) => _root.Transform.Position = position;

    public void SetRotation(Quaternion rotation) => _root.Transform.Rotation = rotation;

    public void SetScale(Vector3 scale) => _root.Transform.LocalScale = scale;

    public void SetSkateboard(ISkateboard skateboard)
    {
        // Stored before the trace is called, so a listener already sees the new board.
        Skateboard = skateboard;
        Trace?.Invoke("board");
    }

    public void SetMaxSpeed(float maxSpeed) => MaxSpeed = maxSpeed;

    public void LockMovement(bool isLock)
    {
        Locked = isLock;
        Trace?.Invoke($"lock {isLock}");
    }

    public void Init() => Inits++;

    /// <summary>
    /// Only counts the call: position, board, speeds and lock keep their values, so a test can see
    /// what the caller itself restored.
    /// </summary>
    public void ResetPlayer() => Resets++;
}
