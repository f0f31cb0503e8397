using System.Numerics;
using Engine.Physics3D;
using Engine.Scenes;

namespace Client.Game.Player;

/// <summary>
/// The 3D bodies inside the skater's model that take over on a fatal hit. Off, the bodies are kinematic and follow
/// the animated model with their colliders disabled; on, they fall and tumble, held together by their joints.
/// </summary>
public sealed class RagdollComponent : Component
{
    [SerializeField] private float _forceMultiplier = 1f;

    private Rigidbody3D[] _bodies = [];
    private Collider3D[] _colliders = [];
    private BodyPart[] _bodyParts = [];

    public float ForceMultiplier
    {
        get => _forceMultiplier;
        set => _forceMultiplier = value;
    }

    public IReadOnlyList<Rigidbody3D> Bodies => _bodies;

    public IReadOnlyList<BodyPart> BodyParts => _bodyParts;

    public void SetRagdollActivity(bool isActive)
    {
        for (var i = 0; i < _bodies.Length; i++)
            _bodies[i].IsKinematic = !isActive;
        for (var i = 0; i < _colliders.Length; i++)
            _colliders[i].Enabled = isActive;
        if (isActive)
            return;
        for (var i = 0; i < _bodies.Length; i++)
        {
            _bodies[i].Velocity = Vector3.Zero;
            _bodies[i].AngularVelocity = Vector3.Zero;
        }
        for (var i = 0; i < _bodyParts.Length; i++)
        {
            var part = _bodyParts[i];
            if (!part.transform.GameObject.IsDestroyed)
                part.transform.SetLocalPositionAndRotation(part.cachedPosition, part.cachedRotation);
        }
    }

    /// <summary>Pushes every body once, forward along <paramref name="moveDirection"/> and up, in proportion to the speed.</summary>
    public void ApplyForce(float speed, Vector3 moveDirection)
    {
        if (_bodies.Length == 0)
            return;
        var force = (moveDirection + Vector3.UnitY) * (_forceMultiplier * speed);
        for (var i = 0; i < _bodies.Length; i++)
            _bodies[i].AddForce(force, ForceMode3D.Force);
    }

    protected override void Awake()
    {
        _bodies = [.. GameObject.GetComponentsInChildren<Rigidbody3D>(includeInactive: true)];
        _colliders = [.. GameObject.GetComponentsInChildren<Collider3D>(includeInactive: true)];
        var parts = new List<BodyPart>();
        CacheParts(Transform, parts);
        _bodyParts = [.. parts];
        SetRagdollActivity(false);
    }

    private static void CacheParts(Transform transform, List<BodyPart> parts)
    {
        parts.Add(new BodyPart { transform = transform, cachedPosition = transform.LocalPosition, cachedRotation = transform.LocalRotation });
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            CacheParts(children[i], parts);
    }
}
