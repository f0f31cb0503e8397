/*
 * Slides a screen element along one axis between its resting place and a waiting point beyond a
 * screen edge. StartX and StartY compute the waiting point from the cached resting position, the
 * element's size and the screen size. ResetPosition jumps there, Hide slides there, and Show
 * slides back to the cached position. ResetPosition or Hide has to run before the first Show,
 * because only they fill the cache.
 */
using System.Numerics;
using Client.UI.Screens;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Animations;

/// <summary>The screen edge an element slides in from.</summary>
public enum Orientation
{
    Top = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>
/// Slides an element in from beyond a screen edge to its resting position and back out. The resting position is
/// the world position the element has when it is first reset (or hidden).
/// </summary>
public sealed class UIMoveByAxisAnimation : BaseAnimationElement
{
    public enum Element
    {
        Button = 0,
        Panel = 1,
    }

    /// <summary>How many element sizes beyond the screen edge the element waits.</summary>
    public const float OFFSET = 2.5f;

    public static readonly Vector2 CENTER = new(0.5f, 0.5f);

    private const float EPSILON = 1e-10f;

    private IScreenAnimationConfig? _uiConfig;
    [SerializeField] private Element _element;
    [SerializeField] private Orientation _orientation;
    /// <summary>
    /// World position at rest; a value of practically zero length means it has not been captured
    /// yet.
    /// </summary>
    private Vector3 _cachedPos;
    private RectTransform? _rectTransform;

    /// <summary>Raised when a slide-in has finished.</summary>
    public event Action? OnShow;

    public Element Kind
    {
        get => _element;
        set => _element = value;
    }

    public Orientation Orientation
    {
        get => _orientation;
        set => _orientation = value;
    }

    private RectTransform Rect => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    private bool Horizontal => _orientation is Orientation.Left or Orientation.Right;

    [Inject]
    public void Construct(IScreenAnimationConfig uiConfig) => _uiConfig = uiConfig;

    public override void ResetPosition()
    {
        // StartX or StartY captures the resting position before the assignment moves the element,
        // so the cache never takes the waiting point from this jump.
        var position = Rect.WorldPosition;
        Rect.WorldPosition = Horizontal ? position with { X = StartX() } : position with { Y = StartY() };
    }

    public override async Task Show()
    {
        // Reads the cache directly instead of through CachedPosition, which at this point would
        // capture the off-screen position if the cache were still empty.
        var timing = _element == Element.Panel ? Config.ShowPanelParams : Config.ShowButtonParams;
        await Slide(Horizontal ? _cachedPos.X : _cachedPos.Y, timing);
        OnShow?.Invoke();
    }

    public override Task Hide()
    {
        var timing = _element == Element.Panel ? Config.HidePanelParams : Config.HideButtonParams;
        return Slide(Horizontal ? StartX() : StartY(), timing);
    }

    /// <summary>The x the element waits at, off the screen edge it slides from.</summary>
    public float StartX()
    {
        var cached = CachedPosition();
        var width = Rect.Size.X;
        // Mirrors the resting x across the chosen edge, then moves further out. With a screen 1920
        // wide, x 1500, width 200 and a centred pivot, Right gives 3840 - 1500 + (500 + 100) =
        // 2940, and Left gives -1500 - 600 = -2100.
        var screenOffset = _orientation == Orientation.Right ? 2f * ScreenSize.X - cached.X : -cached.X;
        return screenOffset + Direction * (OFFSET * width + PivotOffset(width));
    }

    public float StartY()
    {
        var cached = CachedPosition();
        var height = Rect.Size.Y;
        var screenOffset = _orientation == Orientation.Top ? 2f * ScreenSize.Y - cached.Y : -cached.Y;
        return screenOffset + Direction * (OFFSET * height + PivotOffset(height));
    }

    private IScreenAnimationConfig Config =>
        _uiConfig ?? throw new InvalidOperationException($"Animation element '{Name}' was not given the UI configuration.");

    private float Direction => _orientation is Orientation.Down or Orientation.Left ? -1f : 1f;

    private Vector2 ScreenSize => Runtime is { } runtime ? UiSystem.For(runtime).Display.Size : new Vector2(UiDisplay.DEFAULT_WIDTH, UiDisplay.DEFAULT_HEIGHT);

    /// <summary>
    /// A centred pivot adds half the element's size to the distance; any other pivot adds nothing.
    /// </summary>
    private float PivotOffset(float size) => Vector2.DistanceSquared(Rect.Pivot, CENTER) < EPSILON ? size * 0.5f : 0f;

    private Vector3 CachedPosition()
    {
        if (_cachedPos.LengthSquared() < EPSILON)
            _cachedPos = Rect.WorldPosition;
        return _cachedPos;
    }

    private Task Slide(float target, AnimationParams timing)
    {
        // Only the sliding axis is tweened, in unscaled time, so the slide still runs while game
        // time is stopped.
        var tween = Horizontal ? Rect.DoMoveX(target, timing.duration) : Rect.DoMoveY(target, timing.duration);
        return tween.SetEase(timing.curve).SetUpdate(unscaledTime: true).AsTask();
    }
}
