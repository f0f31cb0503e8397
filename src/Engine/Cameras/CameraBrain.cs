using Engine.Scenes;
using Engine.Tweening;
using RenderCamera = Engine.Rendering.Camera;

namespace Engine.Cameras;

/// <summary>
/// Drives the rendering camera on its object from the virtual cameras. In every late update the enabled virtual
/// camera of highest priority goes live (of equal priorities the one enabled last); the hand-over follows
/// <see cref="CustomBlends"/> by the pair of object names, and a pair not listed, or a camera going live after none
/// was, cuts. The rendering camera then takes the live camera's pose and field of view, blended while a blend runs.
/// </summary>
public sealed class CameraBrain : Component, ILateUpdate
{
    private static readonly AnimationCurve LinearCurve = AnimationCurve.Linear();

    [SerializeField] private CameraBlendTable? _customBlends;

    private RenderCamera? _camera;
    private VirtualCamera? _outgoing;
    private CameraState _from;
    private CameraState _shown;
    private AnimationCurve _blendCurve = LinearCurve;
    private float _blendTime;
    private float _blendElapsed;

    /// <summary>The blends between named cameras; none makes every hand-over a cut.</summary>
    public CameraBlendTable? CustomBlends
    {
        get => _customBlends;
        set => _customBlends = value;
    }

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => _blendTime > 0f;

    /// <summary>Raised when a camera goes live, with the incoming and the outgoing camera (null when none was live).</summary>
    public CameraActivatedEvent CameraActivated { get; } = new();

    public void LateUpdate()
    {
        _camera ??= GetComponent<RenderCamera>();
        if (_camera is null)
            return;
        var deltaTime = Runtime!.Time.DeltaTime;
        var live = VirtualCameraRegistry.Of(Runtime).Highest();
        if (!ReferenceEquals(live, ActiveVirtualCamera))
            GoLive(live);
        else if (IsBlending)
            _blendElapsed += deltaTime;
        if (live is null)
            return;
        var aspect = _camera.Aspect;
        var state = live.UpdateState(aspect, deltaTime);
        if (IsBlending)
            state = Blend(state, aspect, deltaTime);
        _shown = state;
        _camera.Transform.SetPositionAndRotation(state.Position, state.Rotation);
        _camera.FieldOfView = state.FieldOfView;
    }

    private void GoLive(VirtualCamera? incoming)
    {
        var outgoing = ActiveVirtualCamera is { IsDestroyed: false } previous ? previous : null;
        var wasBlending = IsBlending;
        ActiveVirtualCamera = incoming;
        _blendTime = 0f;
        if (incoming is null)
            return;
        if (outgoing is not null && _customBlends is not null &&
            _customBlends.TryGetBlend(outgoing.Name, incoming.Name, out var blend) && blend.Blends)
        {
            // A switch in the middle of a blend starts from what was shown, held still.
            _outgoing = wasBlending ? null : outgoing;
            _from = wasBlending ? _shown : outgoing.State;
            _blendCurve = blend.Curve ?? LinearCurve;
            _blendTime = blend.Time;
            _blendElapsed = 0f;
        }
        CameraActivated.Invoke(incoming, outgoing);
    }

    private CameraState Blend(in CameraState incoming, float aspect, float deltaTime)
    {
        if (_blendElapsed >= _blendTime)
        {
            _blendTime = 0f;
            _outgoing = null;
            return incoming;
        }
        if (_outgoing is { IsActiveAndEnabled: true } outgoing)
            _from = outgoing.UpdateState(aspect, deltaTime);
        return CameraState.Blend(_from, incoming, _blendCurve.Evaluate(_blendElapsed / _blendTime));
    }
}
