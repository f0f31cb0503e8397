using System.Numerics;
using Engine.Input;

namespace WindowCheck;

public enum InputAction
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    Type,
}

/// <summary>One input event, delivered at the start of <see cref="Frame"/>; the pointer's place is in window pixels, y down.</summary>
public sealed record InputStep(int Frame, InputAction Action, Key Key = Key.None, Vector2 At = default, string Text = "");

/// <summary>A colour that must cover at least <see cref="MinPixels"/> pixels, each channel within <see cref="Tolerance"/>.</summary>
public sealed record ColourExpectation(string Name, byte R, byte G, byte B, int Tolerance, int MinPixels);

/// <summary>The picture of <see cref="Frame"/>, saved as "<see cref="Name"/>.png" and held to its checks.</summary>
public sealed record Screenshot(int Frame, string Name, bool NotSingleColour, IReadOnlyList<ColourExpectation> Colours);

/// <summary>A scripted window run: its fixed frame step, its seed, its input by frame and its screenshots.</summary>
public sealed record WindowScript(float FrameDelta, int? Seed, IReadOnlyList<InputStep> Inputs, IReadOnlyList<Screenshot> Screenshots)
{
    /// <summary>Whether the run has the testers' tools, as <c>--dev-tools</c> gives them.</summary>
    public bool DevTools { get; init; }

    public const float DEFAULT_FRAME_DELTA = 1f / 60f;

    /// <summary>The run lasts until the last step's frame has been drawn.</summary>
    public int LastFrame
    {
        get
        {
            var last = 0;
            foreach (var input in Inputs)
                last = Math.Max(last, input.Frame);
            foreach (var shot in Screenshots)
                last = Math.Max(last, shot.Frame);
            return last;
        }
    }
}
