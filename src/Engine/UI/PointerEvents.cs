using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>The pointer at the moment of an event. One instance per UI system, reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Canvas world position: window pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public GameObject? PressObject { get; internal set; }

    /// <summary>The topmost element under the pointer, if any.</summary>
    public GameObject? Hit { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>A press and release on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>An element that takes typed text while it has the keyboard focus.</summary>
public interface IKeyboardFocusable
{
    void OnCharacter(char character);

    void OnKey(UiKey key);

    void OnFocusLost();
}
