using Color = Engine.Mathematics.Color;
using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>The window's 2D surface for overlay painters, drawing text in the shipped TrueType font.</summary>
internal sealed unsafe class RaylibCanvas : ICanvas
{
    // Texts are usually rebuilt only when their value changes, so a small cache of their UTF-8 form means drawing
    // allocates nothing per frame; it is emptied if a caller keeps making new strings.
    private const int MAX_CACHED_TEXTS = 512;

    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);
    private readonly Raylib_cs.Font _font;

    public RaylibCanvas(Raylib_cs.Font font) => _font = font;

    public Vector2 Size => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    public void FillRectangle(Vector2 position, Vector2 size, Color color) =>
        Raylib_cs.Raylib.DrawRectangleV(position, size, color.ToRaylib());

    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        fixed (byte* utf8 = Utf8(text))
            Raylib_cs.Raylib.DrawTextEx(_font, (sbyte*)utf8, position, fontSize, 0f, color.ToRaylib());
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        fixed (byte* utf8 = Utf8(text))
            return Raylib_cs.Raylib.MeasureTextEx(_font, (sbyte*)utf8, fontSize, 0f);
    }

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes))
            return bytes;
        if (_utf8.Count >= MAX_CACHED_TEXTS)
            _utf8.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _utf8.Add(text, bytes);
        return bytes;
    }
}
