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

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The longest frame the loop reports; longer stalls (a dragged window, a debugger) are cut to this.</summary>
    public float MaxFrameDelta { get; init; } = 0.1f;

    /// <summary>Frames to run before quitting; null runs until the window closes or quit is requested.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>A PNG file written with the picture of the last frame, when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The TrueType font for text, relative to the program's folder unless absolute.</summary>
    public string FontPath { get; init; } = DEFAULT_FONT;

    /// <summary>Pixel height the font atlas is rendered at; text draws scaled from it.</summary>
    public int FontAtlasSize { get; init; } = 64;
}
