using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Client.Common;

/// <summary>
/// Plays baked clips on the first renderer of the object or its children by writing shader properties into one
/// property block; a clip whose map differs from the current one cross-fades into it over its transition.
/// </summary>
public abstract class ShaderAnimatorBase : Component, IUpdate
{
    protected static readonly int AnimMapFrom = ShaderProperty.ToId("_AnimMapFrom");
    protected static readonly int AnimMapTo = ShaderProperty.ToId("_AnimMapTo");
    protected static readonly int TransitionId = ShaderProperty.ToId("_Transition");

    [SerializeField] private List<ShaderAnimation> _animations = [];

    private IPropertyBlockRenderer? _renderer;
    private MaterialPropertyBlock _propBlock = new();
    protected ShaderAnimation? _currentAnimation;
    protected ITexture? _currentTexture;
    protected float _transitionDuration;

    public List<ShaderAnimation> Animations
    {
        get => _animations;
        set => _animations = value;
    }

    public IPropertyBlockRenderer? Renderer => _renderer;

    /// <summary>The block as last applied; the renderer holds a copy.</summary>
    public MaterialPropertyBlock PropertyBlock => _propBlock;

    public void Play(int index, bool randomFrame = false)
    {
        if (index >= 0 && index < _animations.Count)
            Play(_animations[index], randomFrame);
    }

    public void Play(string animationName, bool randomFrame = false)
    {
        foreach (var animation in _animations)
        {
            if (animation.name == animationName)
            {
                Play(animation, randomFrame);
                return;
            }
        }
    }

    public abstract void Update();

    protected override void Awake()
    {
        _propBlock = new MaterialPropertyBlock();
        _renderer = GetComponentInChildren<IPropertyBlockRenderer>();
        if (_renderer is null)
            Log.Warning($"{GetType().Name} on '{Name}' has no renderer to animate.", this);
        _renderer?.GetPropertyBlock(_propBlock);
    }

    protected abstract void Play(ShaderAnimation animation, bool randomFrame);

    /// <summary>
    /// Starts the cross-fade when the clip brings another map and has a transition, and says so. A clip without
    /// transition replaces the map at once, so it never waits in the "to" slot, and ends any cross-fade still running.
    /// </summary>
    protected bool StartsCrossFade(ShaderAnimation animation)
    {
        if (_currentTexture is null || ReferenceEquals(animation.asset, _currentTexture))
            return false;
        if (animation.transition > 0f)
        {
            _transitionDuration = animation.transition;
            return true;
        }
        _transitionDuration = 0f;
        _propBlock.SetFloat(TransitionId, 0f);
        return false;
    }

    protected static float RandomOffset(ShaderAnimation animation, bool randomFrame) =>
        randomFrame ? GameRandom.Range(0f, animation.duration / 2f) : 0f;

    protected bool IsVisible => _renderer?.IsVisible ?? false;

    protected void Apply() => _renderer?.SetPropertyBlock(_propBlock);

    protected void TickTransition(float deltaTime)
    {
        if (_transitionDuration == 0f || _currentAnimation is not { } animation)
            return;
        _transitionDuration -= deltaTime;
        if (_transitionDuration >= 0f && IsVisible)
        {
            _propBlock.SetFloat(TransitionId, 1f - MathF.Max(_transitionDuration / animation.transition, 0f));
            Apply();
        }
        if (_transitionDuration > 0f)
            return;
        _transitionDuration = 0f;
        _propBlock.SetTexture(AnimMapFrom, animation.asset);
        OnTransitionEnd(animation);
        _propBlock.SetFloat(TransitionId, 0f);
        Apply();
    }

    /// <summary>Writes what else moves into the "from" slots when a cross-fade ends.</summary>
    protected virtual void OnTransitionEnd(ShaderAnimation animation)
    {
    }

    protected float FrameTime => Runtime?.Time.DeltaTime ?? 0f;
}
