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

    /// <summary>
    /// Places an element anchored at its canvas's bottom left over the point where a world position shows, moved by
    /// <paramref name="offset"/> in the element's own units.
    /// </summary>
    protected static void PlaceOver(RectTransform element, Container container, Vector3 world, Vector2 offset = default)
    {
        var pixel = container.Resolve<RenderCamera>().WorldToScreenPoint(world, RenderWorld.Of(container.Runtime).ViewportSize);
        PlaceOver(element, UiSystem.For(container.Runtime).ToCanvasWorld(new Vector2(pixel.X, pixel.Y)), offset);
    }

    /// <summary>Places an element anchored at its canvas's bottom left over a point of the canvas's world.</summary>
    protected static void PlaceOver(RectTransform element, Vector2 canvasPoint, Vector2 offset = default)
    {
        // A scaled canvas lays its children out in its reference units, not in window pixels.
        var scale = element.Transform.Parent?.LossyScale ?? Vector3.One;
        element.AnchoredPosition = new Vector2(canvasPoint.X / scale.X, canvasPoint.Y / scale.Y) + offset;
    }
}
