using Engine.Animation;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Effects;

/// <summary>An overlay shown at full opacity with its animation running, and hidden with the animation off.</summary>
public class UIAnimationEffect : Component, IUIEffect
{
    [SerializeField] private Animator? _animationStateMachine;
    [SerializeField] private CanvasGroup? _group;

    public virtual string Id => GameObject.Name;

    private CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public virtual void Init(Container container, GameObject zoneObject)
    {
    }

    public virtual void Play()
    {
        if (_animationStateMachine != null)
            _animationStateMachine.Enabled = true;
        Group.Alpha = 1f;
    }

    public virtual void Stop() => Reset();

    public virtual void Reset()
    {
        Group.Alpha = 0f;
        if (_animationStateMachine != null)
            _animationStateMachine.Enabled = false;
    }

    protected override void Awake() => Reset();
}
