using System.Numerics;
using Client.Common;
using Client.Common.Pool;
using Client.Game.Skins;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Game.Player;

/// <summary>
/// The pooled skater: its object carries the 2D body and is the root; the ground sensor below it reports the ground
/// contacts, the body's own trigger contacts are relayed as the skater's, and the ragdoll in the model takes over on
/// a fatal hit.
/// </summary>
public class PlayerView : SkinModel, ISkater, ITriggerEnter2D, ITriggerExit2D
{
    private const RigidbodyConstraints2D RIDING = RigidbodyConstraints2D.FreezeRotation;
    private const RigidbodyConstraints2D LOCKED = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX;

    private readonly List<Collider2D> _groundColliders = [];

    // Both the solid collider and the ground sensor overlap an area the skater crosses; the skater enters it once.
    private readonly Dictionary<Collider2D, int> _triggerOverlaps = new(ReferenceEqualityComparer.Instance);

    [SerializeField] private Animator _animationStateMachine = null!;
    [SerializeField] private Transform _root = null!;
    [SerializeField] private Transform _model = null!;
    [SerializeField] private Transform _skatePoint = null!;
    [SerializeField] private RagdollComponent _ragdollComponent = null!;
    [SerializeField] private TriggerHandler2D _groundTrigger = null!;
    [SerializeField] private int _movementMask = 0;
    [SerializeField] private SplineFollower _follower = null!;
    [SerializeField] private MeshRenderer[] _renderers = [];

    private Transform _cachedParent = null!;
    private PhysicsMaterial2D? _cachedPhysicsMaterial;
    private Rigidbody2D _body = null!;
    private ISkateboard? _skateboard;

    public event Action<Collider2D>? OnSkaterTriggerEnter;

    public event Action<Collider2D>? OnSkaterTriggerExit;

    public virtual float CurrentSpeed => IsGrinding ? _follower.FollowSpeed : _body.Velocity.X;

    public virtual float MaxSpeed { get; private set; }

    public virtual bool IsGrounded => _groundColliders.Count > 0;

    public virtual bool OnBaseGround => IsGrounded && Helper.ContainsLayerMask(CurrentGroundLayer, _movementMask);

    public virtual bool IsGrinding => _follower.Follow;

    public virtual bool IsSwitchingWay { get; set; }

    public virtual int PreviousGroundLayer { get; private set; }

    public virtual int CurrentGroundLayer
    {
        get
        {
            var layer = 0;
            var highest = float.NegativeInfinity;
            for (var i = 0; i < _groundColliders.Count; i++)
            {
                var contact = _groundColliders[i];
                if (IsGone(contact))
                    continue;
                var height = contact.Transform.Position.Y;
                if (height > highest)
                {
                    highest = height;
                    layer = contact.GameObject.Layer;
                }
            }
            return layer;
        }
    }

    public virtual Animator AnimationStateMachine => _animationStateMachine;

    public virtual MeshRenderer[] Renderers => _renderers;

    public virtual PoolableObject Poolable => this;

    public virtual ISkateboard? Skateboard => _skateboard;

    public virtual Transform Root => _root;

    public virtual Transform Model => _model;

    public virtual Rigidbody2D Body => _body;

    public virtual int MovementMask => _movementMask;

    public virtual SplineFollower Follower => _follower;

    public virtual RagdollComponent Ragdoll => _ragdollComponent;

    public virtual void PlaceInPosition(Vector3 position)
    {
        _body.Transform.Position = position;
        _body.SharedMaterial = null;
    }

    public virtual void SetRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        _body.Rotation = 0f;
    }

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public virtual void SetSkateboard(ISkateboard skateboard)
    {
        var board = skateboard.Transform;
        board.SetParent(_skatePoint, worldPositionStays: false);
        _skateboard = skateboard;
        board.LocalRotation = Quaternion.Identity;
        board.LocalPosition = Vector3.Zero;
        board.LocalScale = Vector3.One;
    }

    public virtual void SetMaxSpeed(float maxSpeed) => MaxSpeed = maxSpeed;

    public virtual void LockMovement(bool isLock) => _body.Constraints = isLock ? LOCKED : RIDING;

    public virtual void Init()
    {
        _body.SharedMaterial = _cachedPhysicsMaterial;
        _body.Simulated = true;
    }

    public virtual void ResetPlayer()
    {
        _animationStateMachine.Enabled = true;
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0f;
        _body.BodyType = RigidbodyType2D.Dynamic;
        _root.Rotation = Quaternion.Identity;
        _model.SetParent(_cachedParent, worldPositionStays: true);
        _model.LocalRotation = Quaternion.Identity;
        _model.LocalPosition = Vector3.Zero;
        _model.LocalScale = Vector3.One;
        _cachedParent.LocalRotation = Quaternion.Identity;
        SetScale(Vector3.One);
        _ragdollComponent.SetRagdollActivity(false);
        _groundColliders.Clear();
        RearmGroundSensor();
    }

    /// <summary>A view handed back takes its model home, so a skater that fell is whole when it is next spawned.</summary>
    public override void OnDeSpawned()
    {
        ResetPlayer();
        base.OnDeSpawned();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        _triggerOverlaps.TryGetValue(other, out var overlaps);
        _triggerOverlaps[other] = overlaps + 1;
        if (overlaps == 0)
            OnSkaterTriggerEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!_triggerOverlaps.TryGetValue(other, out var overlaps))
            return;
        if (overlaps > 1)
        {
            _triggerOverlaps[other] = overlaps - 1;
            return;
        }
        _triggerOverlaps.Remove(other);
        OnSkaterTriggerExit?.Invoke(other);
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>()!;
        _cachedPhysicsMaterial = _body.SharedMaterial;
        _cachedParent = _model.Parent!;
        _follower.Follow = false;
    }

    protected override void Start()
    {
        // Content cannot name the renderers the mesh props add when they wake; they are all in place by now.
        if (_renderers.Length == 0)
            _renderers = [.. GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }

    protected override void OnEnable()
    {
        _groundTrigger.TriggerEnter += OnGroundEnter;
        _groundTrigger.TriggerExit += OnGroundExit;
    }

    protected override void OnDisable()
    {
        _groundTrigger.TriggerEnter -= OnGroundEnter;
        _groundTrigger.TriggerExit -= OnGroundExit;
        // Contacts ended while the view is off never reach it; forget them so the next crossing counts again.
        _triggerOverlaps.Clear();
    }

    // Triggers meet triggers, so the sensor also touches passable rails; a rail is ground only while a grind made
    // it solid. Flipping the flag ends the contact and begins it again, so the solid rail arrives here anew.
    private void OnGroundEnter(Collider2D ground)
    {
        if (ground.IsTrigger)
            return;
        if (!_groundColliders.Contains(ground))
            _groundColliders.Add(ground);
        _groundColliders.RemoveAll(static contact => IsGone(contact));
    }

    private void OnGroundExit(Collider2D ground)
    {
        _groundColliders.Remove(ground);
        PreviousGroundLayer = ground.GameObject.Layer;
    }

    // A skater moved from one spot on a road to another still touches the same road collider, so its sensor would
    // never report that ground again and the cleared contacts would leave it unable to jump. Re-adding the sensor
    // to the world makes the next physics step report every ground it overlaps.
    private void RearmGroundSensor()
    {
        if (_groundTrigger.GetComponent<Collider2D>() is not { Enabled: true } sensor)
            return;
        sensor.Enabled = false;
        sensor.Enabled = true;
    }

    private static bool IsGone(Collider2D collider) => collider.IsDestroyed || collider.GameObject.IsDestroyed;
}
