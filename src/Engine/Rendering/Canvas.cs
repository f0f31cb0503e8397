using Engine.Mathematics;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A 2D surface in window pixels (origin top-left, y down) that overlay painters draw on.</summary>
public interface ICanvas
{
    Vector2 Size { get; }

    void FillRectangle(Vector2 position, Vector2 size, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color);

    Vector2 MeasureText(string text, float fontSize);
}

/// <summary>Draws 2D content over the 3D picture each frame (the UI, debug panels).</summary>
public interface IOverlayPainter
{
    void Paint(ICanvas canvas);
}

/// <summary>
/// A canvas that draws nothing, for headless runs, so overlay painters still run. Text measures as if every
/// character were half as wide as the font is tall, which keeps layout tests deterministic.
/// </summary>
public sealed class NullCanvas(Vector2 size) : ICanvas
{
    public const float CHARACTER_WIDTH = 0.5f;

    public Vector2 Size { get; set; } = size;

    public void FillRectangle(Vector2 position, Vector2 size, Color color)
    {
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
    }

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * CHARACTER_WIDTH, fontSize);
}
