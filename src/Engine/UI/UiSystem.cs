using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: its enabled canvases and world texts, the display they are laid out on, the pointer and
/// keyboard it routes (right after the input hooks have polled, before anything ticks) and the painting of it all.
/// </summary>
public sealed class UiSystem : IFrameHook
{
    private static readonly ConditionalWeakTable<EngineRuntime, UiSystem> Systems = new();

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<WorldText> _worldTexts = [];
    private readonly PointerRouter _router;

    private UiSystem(EngineRuntime runtime)
    {
        _router = new PointerRouter(this);
        runtime.SetSystem(FrameSystem.UiRouting, this);
    }

    /// <summary>The UI system of a runtime, made on first use; it routes at its own place in the frame.</summary>
    public static UiSystem For(EngineRuntime runtime) => Systems.GetValue(runtime, static r => new UiSystem(r));

    public UiDisplay Display { get; } = new();

    public IUiPointer? Pointer { get; set; }

    public IUiKeyboard? Keyboard { get; set; }

    public IWorldProjector? Projector { get; set; }

    /// <summary>Fingers on the screen, counting the primary one during the frame it is lifted in, as touch screens do.</summary>
    public int TouchCount => (Pointer?.TouchCount ?? 0) + (_router.ReleasedThisFrame ? 1 : 0);

    /// <summary>True when the pointer is over an element that takes it.</summary>
    public bool IsPointerOverUi => Pointer is { } pointer && Raycast(pointer.Position) is not null;

    public IKeyboardFocusable? Focused { get; private set; }

    void IFrameHook.OnFrame(EngineRuntime runtime)
    {
        LayOut();
        if (Pointer is { } pointer)
            _router.Route(pointer);
        DrainKeyboard();
    }

    /// <summary>The topmost element under a window position (pixels, y down) that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 windowPosition) => RaycastWorld(ToCanvasWorld(windowPosition));

    internal GameObject? RaycastWorld(Vector2 world)
    {
        SortCanvases();
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(_sorted[i].GameObject, world);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Lays out every canvas and draws world texts, then the canvases from the lowest sorting order up.</summary>
    public void Paint(IUiPainter painter)
    {
        LayOut();
        if (Projector is { } projector)
        {
            for (var i = 0; i < _worldTexts.Count; i++)
                _worldTexts[i].Paint(painter, projector);
        }
        for (var i = 0; i < _sorted.Count; i++)
            PaintNode(_sorted[i].GameObject, painter, 1f);
    }

    /// <summary>Gives the keyboard to an element, taking it from the one that had it.</summary>
    public void Focus(IKeyboardFocusable? focusable)
    {
        if (ReferenceEquals(Focused, focusable))
            return;
        var previous = Focused;
        Focused = focusable;
        previous?.OnFocusLost();
    }

    public Vector2 ToCanvasWorld(Vector2 windowPosition) => new(windowPosition.X, Display.Height - windowPosition.Y);

    public Rect ToWindow(Rect world) => new(world.X, Display.Height - world.Y - world.Height, world.Width, world.Height);

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(WorldText text)
    {
        if (!_worldTexts.Contains(text))
            _worldTexts.Add(text);
    }

    internal void Unregister(WorldText text) => _worldTexts.Remove(text);

    private void LayOut()
    {
        SortCanvases();
        for (var i = 0; i < _sorted.Count; i++)
            _sorted[i].LayOutOnScreen(Display);
    }

    /// <summary>Root canvases by sorting order, ties in the order they were enabled; reuses one list.</summary>
    private void SortCanvases()
    {
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsRootCanvas)
                continue;
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortingOrder > canvas.SortingOrder)
                at--;
            _sorted.Insert(at, canvas);
        }
    }

    private void PaintNode(GameObject node, IUiPainter painter, float alpha)
    {
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        // The scale is the element's own, canvas included, so a squeezed button's text shrinks with it. The tree was
        // laid out at the start of the paint, so each rectangle is read without laying out its chain again.
        if (node.GetComponent<Graphic>() is { Enabled: true } graphic)
            graphic.Paint(painter, new UiPaintContext(ToWindow(graphic.RectTransform.LaidOutWorldRect), alpha, node.Transform.LossyScale.Y));
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            PaintNode(children[i].GameObject, painter, alpha);
    }

    private static GameObject? HitTest(GameObject node, Vector2 world)
    {
        if (!node.ActiveSelf)
            return null;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, BlocksPointer: false })
            return null;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].GameObject, world);
            if (hit is not null)
                return hit;
        }
        return node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic &&
               graphic.RectTransform.WorldRect.Contains(world)
            ? node
            : null;
    }

    private void DrainKeyboard()
    {
        if (Keyboard is not { } keyboard)
            return;
        while (keyboard.TryReadChar(out var c))
            Focused?.OnCharacter(c);
        while (keyboard.TryReadKey(out var key))
            Focused?.OnKey(key);
    }
}
