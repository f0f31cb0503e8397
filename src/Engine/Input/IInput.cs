using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's keyboard and pointer state, polled once at the start of the frame. "Down" and "up" hold for exactly
/// the frame in which the key or button went down or up; "held" for as long as it stays down.
/// </summary>
public interface IInput
{
    bool GetKey(Key key);

    bool GetKeyDown(Key key);

    bool GetKeyUp(Key key);

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    Vector2 PointerPosition { get; }

    bool PointerDown { get; }

    bool PointerHeld { get; }

    bool PointerUp { get; }

    /// <summary>Fingers on the screen; a held primary mouse button counts as one.</summary>
    int TouchCount { get; }

    /// <summary>Scroll wheel movement this frame, positive away from the user.</summary>
    float ScrollDelta { get; }

    /// <summary>The text typed this frame, in order, as the keyboard layout produced it; no control characters.</summary>
    ReadOnlySpan<char> TypedCharacters { get; }
}

/// <summary>Where input comes from (the window, a test script); it reports what changed since the last poll.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
