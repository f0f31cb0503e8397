using Engine.Scenes;

namespace Engine.Cameras;

/// <summary>
/// A candidate view for the rendering camera. The <see cref="CameraBrain"/> shows the enabled one of highest
/// <see cref="Priority"/>. Its optional stages sit beside it on its object: a <see cref="CameraBody"/> places it,
/// a <see cref="LookAtAim"/> turns it, a <see cref="CameraNoise"/> shakes what it shows. Placing and turning move
/// the object itself; the shake does not.
/// </summary>
public sealed class VirtualCamera : Component
{
    [SerializeField] private int _priority;
    [SerializeField] private float _fieldOfView = 60f;

    private VirtualCameraRegistry? _registry;

    public int Priority
    {
        get => _priority;
        set => _priority = value;
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value;
    }

    /// <summary>The transform the body places the camera by; none leaves it where it stands.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The transform the aim turns the camera to; none keeps its rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>What the camera showed at its last update.</summary>
    public CameraState State { get; private set; }

    public CameraBody? Body => GetComponent<CameraBody>();

    public LookAtAim? Aim => GetComponent<LookAtAim>();

    public CameraNoise? Noise => GetComponent<CameraNoise>();

    internal long EnableOrder { get; private set; }

    /// <summary>The noise stage, added with its defaults when the camera has none.</summary>
    public CameraNoise GetOrAddNoise() => Noise ?? GameObject.AddComponent<CameraNoise>();

    /// <summary>Runs the stages for this frame: body, aim, then noise. A destroyed target is let go first.</summary>
    public CameraState UpdateState(float aspect, float deltaTime)
    {
        if (Follow is { } follow && follow.GameObject.IsDestroyed)
            Follow = null;
        if (LookAt is { } lookAt && lookAt.GameObject.IsDestroyed)
            LookAt = null;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Body is { } body)
            position = body.PositionCamera(this, position, rotation, aspect);
        if (Aim is { } aim)
            rotation = aim.OrientCamera(this, position, rotation);
        Transform.SetPositionAndRotation(position, rotation);
        var state = new CameraState(position, rotation, _fieldOfView);
        State = Noise is { } noise ? noise.Shake(state, deltaTime) : state;
        return State;
    }

    protected internal override void OnEnable()
    {
        _registry = VirtualCameraRegistry.Of(Runtime!);
        EnableOrder = _registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
