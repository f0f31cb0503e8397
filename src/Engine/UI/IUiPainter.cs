using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Filled = 2,
}

/// <summary>The way a fill grows: <c>Right</c> fills from the left edge towards the right, and so on.</summary>
public enum FillDirection
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
}

public enum TextAlignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

/// <summary>
/// One image to draw. <see cref="Rect"/> is in window pixels with y down. A null sprite is a flat rectangle.
/// The visible part is <see cref="Rect"/> cut along <see cref="FillDirection"/> to <see cref="FillAmount"/>; with
/// <see cref="Sliced"/> the sprite keeps its <see cref="Border"/> (window pixels) and stretches its middle.
/// </summary>
public readonly record struct ImageDraw(
    Sprite? Sprite,
    Rect Rect,
    Color Color,
    bool Sliced = false,
    Borders Border = default,
    bool FillCenter = true,
    FillDirection FillDirection = FillDirection.Right,
    float FillAmount = 1f)
{
    /// <summary>The part of <see cref="Rect"/> left visible by the fill.</summary>
    public Rect VisibleRect => FillRects.Cut(Rect, FillDirection, FillAmount, yDown: true);
}

/// <summary>One text to draw, in window pixels with y down; <see cref="Size"/> is the font size in pixels.</summary>
public readonly record struct TextDraw(string Text, Rect Rect, Font Font, float Size, Color Color, TextAlignment Alignment, bool Wrap);

/// <summary>What draws the UI: the window host's renderer, or a recording painter in tests.</summary>
public interface IUiPainter
{
    void FillRect(in Rect rect, Color color);

    void DrawImage(in ImageDraw image);

    void DrawText(in TextDraw text);

    /// <summary>The size in pixels of one unwrapped line of text.</summary>
    Vector2 MeasureText(string text, Font font, float size);
}

/// <summary>The part of a rectangle a filled image shows.</summary>
public static class FillRects
{
    /// <summary>Cuts a rectangle to the part a fill of <paramref name="amount"/> grown towards <paramref name="direction"/> covers.</summary>
    public static Rect Cut(Rect rect, FillDirection direction, float amount, bool yDown)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var width = rect.Width * amount;
        var height = rect.Height * amount;
        // With y down, growing "up" starts at the larger y.
        var growsFromMinY = direction == FillDirection.Up ? !yDown : yDown;
        return direction switch
        {
            FillDirection.Right => rect with { Width = width },
            FillDirection.Left => new Rect(rect.X + rect.Width - width, rect.Y, width, rect.Height),
            _ when growsFromMinY => rect with { Height = height },
            _ => new Rect(rect.X, rect.Y + rect.Height - height, rect.Width, height),
        };
    }
}
