using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A painter that keeps what it was asked to draw, for headless runs and tests.</summary>
public sealed class RecordingPainter : IUiPainter
{
    /// <summary>Pixels per character and per line for <see cref="MeasureText"/>, as fractions of the font size.</summary>
    public const float CHAR_WIDTH = 0.5f;

    public List<ImageDraw> Images { get; } = [];

    public List<TextDraw> Texts { get; } = [];

    /// <summary>Every draw in order: images and fills by their sprite's name or "fill", texts by their text.</summary>
    public List<string> Order { get; } = [];

    public void Clear()
    {
        Images.Clear();
        Texts.Clear();
        Order.Clear();
    }

    public void FillRect(in Rect rect, Color color) => DrawImage(new ImageDraw(null, rect, color));

    public void DrawImage(in ImageDraw image)
    {
        Images.Add(image);
        Order.Add(image.Sprite?.Texture ?? "fill");
    }

    public void DrawText(in TextDraw text)
    {
        Texts.Add(text);
        Order.Add(text.Text);
    }

    public Vector2 MeasureText(string text, Font font, float size) => new(text.Length * size * CHAR_WIDTH, size);
}
