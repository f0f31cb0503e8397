using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The pointer as the UI sees it: the mouse standing in for one touch. The input layer feeds it once per frame,
/// before the UI routes events; presses and releases are the changes of <see cref="IsPrimaryHeld"/> between frames.
/// </summary>
public interface IUiPointer
{
    /// <summary>Window pixels from the top-left corner.</summary>
    Vector2 Position { get; }

    bool IsPrimaryHeld { get; }

    /// <summary>Fingers down now; a mouse counts one while its primary button is held.</summary>
    int TouchCount { get; }
}

public enum UiKey
{
    Backspace = 0,
    Submit = 1,
    Cancel = 2,
}

/// <summary>Typed characters and editing keys, drained by the UI each frame into the focused input field.</summary>
public interface IUiKeyboard
{
    bool TryReadChar(out char character);

    bool TryReadKey(out UiKey key);
}

/// <summary>Projects world points into the window for world-space UI; the 3D renderer provides it.</summary>
public interface IWorldProjector
{
    /// <summary>False when the point is behind the camera. <paramref name="pixelsPerUnit"/> is the scale at that depth.</summary>
    bool TryProject(Vector3 point, out Vector2 windowPosition, out float pixelsPerUnit);
}
