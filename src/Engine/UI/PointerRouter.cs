/*
 * Compares whether the pointer is held now with whether it was held on the previous call, and from
 * that picks one of three steps per call: press, hold or release. Route must run once per frame,
 * since presses, releases and movement are all differences between successive calls. Each step
 * raycasts at the current position, updates the hovered chain, and finds targets by walking from
 * the hit element towards the root. The press stores its targets in fields that later holds and
 * the release reuse. All handlers receive the same data object, so one that needs its values later
 * must copy them.
 */
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Turns the pointer's state into element events, touch style: a press goes to the first element up the hierarchy
/// that handles presses, the release to that same element, a click when the release lands on it; elements are
/// entered and exited only while the pointer is held, and everything is exited on release.
/// </summary>
internal sealed class PointerRouter(UiSystem system)
{
    private readonly PointerEventData _data = new();
    private GameObject? _hovered;
    private GameObject? _pressed;
    private GameObject? _dragged;
    private bool _wasHeld;

    /// <summary>True for the frame in which the primary pointer was lifted.</summary>
    public bool ReleasedThisFrame { get; private set; }

    public void Route(IUiPointer pointer)
    {
        var held = pointer.IsPrimaryHeld;
        ReleasedThisFrame = !held && _wasHeld;
        var position = system.ToCanvasWorld(pointer.Position);
        // Taken before Position is overwritten: moving from x 100 to x 130 gives a delta of 30. It
        // is also updated while nothing is held, so a press does not inherit movement from older
        // frames.
        _data.Delta = position - _data.Position;
        _data.Position = position;

        if (held && !_wasHeld)
            Press();
        else if (held)
            Hold();
        else if (_wasHeld)
            Release();
        // Stored last, because the branches above still need the previous frame's state.
        _wasHeld = held;
    }

    private void Press()
    {
        var hit = RaycastHere();
        SetHovered(hit);
        // Focus is dropped before the press is delivered, so a handler that takes focus in
        // OnPointerDown keeps it. A press inside the focused element leaves focus alone.
        if (system.Focused is Component focused && (hit is null || !hit.Transform.IsChildOf(focused.Transform)))
            system.Focus(null);
        _data.PressPosition = _data.Position;
        var pressed = FindHandler<IPointerDownHandler>(hit);
        // An element that only handles clicks still becomes the press target, otherwise the
        // release could not match it; it just gets no down event.
        _data.PressObject = pressed ?? FindHandler<IPointerClickHandler>(hit);
        _pressed = _data.PressObject;
        _dragged = FindHandler<IDragHandler>(hit);
        if (pressed is not null)
            Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d));
    }

    private void Hold()
    {
        // Hover follows the pointer, while drags keep going to the element chosen at the press,
        // even outside its bounds.
        SetHovered(RaycastHere());
        if (_dragged.Exists() && _data.Delta != System.Numerics.Vector2.Zero)
            Send<IDragHandler>(_dragged!, static (h, d) => h.OnDrag(d));
    }

    private void Release()
    {
        var hit = RaycastHere();
        if (_pressed.Exists())
        {
            var pressed = _pressed!;
            Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
            // The click handler is searched from what lies under the pointer now, so releasing on
            // a button's label still clicks the button, and releasing elsewhere gives only the up
            // event.
            if (FindHandler<IPointerClickHandler>(hit) == pressed)
                Send<IPointerClickHandler>(pressed, static (h, d) => h.OnPointerClick(d));
        }
        _pressed = null;
        _dragged = null;
        _data.PressObject = null;
        // Exits come after up and click.
        SetHovered(null);
    }

    private GameObject? RaycastHere()
    {
        _data.Hit = system.RaycastWorld(_data.Position);
        return _data.Hit;
    }

    /// <summary>Exits what the pointer left (from the leaf up) and enters what it reached.</summary>
    private void SetHovered(GameObject? hit)
    {
        if (_hovered == hit)
            return;
        var previous = _hovered.Exists() ? _hovered : null;
        _hovered = hit;
        for (var t = previous?.Transform; t is not null; t = t.Parent)
        {
            // Shared ancestors are skipped: moving between two buttons in one panel exits the
            // first and enters the second, without touching the panel.
            if (hit is null || !hit.Transform.IsChildOf(t))
                Send<IPointerExitHandler>(t.GameObject, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (previous is null || !previous.Transform.IsChildOf(t))
                Send<IPointerEnterHandler>(t.GameObject, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, _data);
                }
                catch (Exception exception)
                {
                    // A throwing handler is logged, and the target's remaining components are
                    // still called.
                    Diagnostics.Log.Exception(exception, components[i]);
                }
            }
        }
    }
}
