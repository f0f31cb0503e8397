using System.Numerics;
using Engine.Animation;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using RenderCamera = Engine.Rendering.Camera;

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

    /// <summary>Where a world point shows on the canvas: a place for an element anchored at the canvas's bottom left.</summary>
    protected static Vector2 CanvasPointOf(Container container, Vector3 world)
    {
        var pixel = container.Resolve<RenderCamera>().WorldToScreenPoint(world, RenderWorld.Of(container.Runtime).ViewportSize);
        return UiSystem.For(container.Runtime).ToCanvasWorld(new Vector2(pixel.X, pixel.Y));
    }
}
