using Engine.Input;

namespace Engine.Raylib;

/// <summary>How the window host opens its window and runs its loop.</summary>
public sealed record WindowOptions
{
    public const string DEFAULT_FONT = "content/fonts/DejaVuSans.ttf";

    public string Title { get; init; } = "Game";

    /// <summary>Portrait, like the phone screens the game is laid out for.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Resizable { get; init; } = true;

    public bool VSync { get; init; } = true;

    /// <summary>Asks for a 4x multisampled picture: smoother edges, but on a software renderer most of the frame's cost.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Frames per second the loop waits for; 0 runs frames as fast as they draw, even when the game asks for a rate.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The longest frame the loop reports; longer stalls (a dragged window, a debugger) are cut to this.</summary>
    public float MaxFrameDelta { get; init; } = 0.1f;

    /// <summary>
    /// When set, every frame advances by this many seconds whatever the clock says, so a scripted run plays the same on
    /// a slow software renderer as on a fast card. Null times frames by the clock.
    /// </summary>
    public float? FixedFrameDelta { get; init; }

    /// <summary>Input laid over the window's own (a tool's script, see <see cref="LayeredInputSource"/>); null for the player.</summary>
    public IInputSource? InputOverlay { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes or quit is requested.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>A PNG file written with the picture of the last frame, when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The TrueType font for text, relative to the program's folder unless absolute.</summary>
    public string FontPath { get; init; } = DEFAULT_FONT;

    /// <summary>Pixel height the font atlas is rendered at; text draws scaled from it.</summary>
    public int FontAtlasSize { get; init; } = 64;
}
