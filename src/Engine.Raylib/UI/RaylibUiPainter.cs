using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Color = Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlRectangle = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.UI;

/// <summary>
/// The window's one 2D drawer: the renderer hands it to the overlays (the UI among them) after the 3D scene.
/// Textures and fonts are loaded from the content folder on first use and kept until disposed; a missing one is
/// reported once and drawn as a flat rectangle or with Raylib's built-in font. <see cref="Engine.UI.Font.Default"/>
/// is the shipped TrueType font. Text goes through one reused UTF-8 buffer, and each text's lines are broken and
/// measured once per value, font, size and width, so drawing allocates nothing once the caches are warm.
/// </summary>
public sealed class RaylibUiPainter : IUiPainter, IDisposable
{
    private const float LINE_SPACING = 1.15f;
    private const float LETTER_SPACING_FACTOR = 0.05f;
    private const int LAYOUT_CACHE_CAPACITY = 128;

    private readonly string _contentRoot;
    private readonly string _defaultFontPath;
    private readonly int _fontAtlasSize;
    private readonly Dictionary<string, RlTexture?> _textures = [];
    private readonly Dictionary<string, RlFont?> _fonts = [];
    private readonly Dictionary<LayoutKey, TextLayout> _layouts = [];
    private long _layoutClock;
    private bool _fontsLoadable;
    private byte[] _utf8 = new byte[256];

    /// <param name="contentRoot">The folder texture and font names are relative to.</param>
    /// <param name="defaultFontPath">The TrueType file standing for <see cref="Engine.UI.Font.Default"/>.</param>
    /// <param name="fontAtlasSize">Pixel height fonts are rasterised at; text draws scaled from it.</param>
    public RaylibUiPainter(string contentRoot, string defaultFontPath, int fontAtlasSize)
    {
        _contentRoot = contentRoot;
        _defaultFontPath = defaultFontPath;
        _fontAtlasSize = fontAtlasSize;
    }

    public void FillRect(in Rect rect, Color color) => RL.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());

    public void DrawImage(in ImageDraw image)
    {
        var visible = image.VisibleRect;
        if (visible.Width <= 0f || visible.Height <= 0f || image.Color.A <= 0f)
            return;
        var clipped = image.FillAmount < 1f;
        if (clipped)
            RL.BeginScissorMode((int)MathF.Floor(visible.X), (int)MathF.Floor(visible.Y), (int)MathF.Ceiling(visible.Width), (int)MathF.Ceiling(visible.Height));
        var texture = image.Sprite is { } sprite ? Texture(sprite.Texture) : null;
        if (texture is not { } tex)
            RL.DrawRectangleRec(ToRectangle(image.Rect), image.Color.ToRaylib());
        else if (image.Sliced)
            DrawNineSlice(tex, image);
        else
            RL.DrawTexturePro(tex, SourceOf(image.Sprite!, tex), ToRectangle(image.Rect), Vector2.Zero, 0f, image.Color.ToRaylib());
        if (clipped)
            RL.EndScissorMode();
    }

    public void DrawText(in TextDraw text)
    {
        var font = Font(text.Font);
        var spacing = text.Size * LETTER_SPACING_FACTOR;
        var lines = Layout(text, font, spacing).Lines;
        var lineHeight = text.Size * LINE_SPACING;
        var blockHeight = lineHeight * lines.Count;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var y = text.Rect.Y + (text.Rect.Height - blockHeight) * (row * 0.5f);
        var color = text.Color.ToRaylib();
        foreach (var (start, length, width) in lines)
        {
            var x = text.Rect.X + (text.Rect.Width - width) * (column * 0.5f);
            DrawSpan(font, text.Text.AsSpan(start, length), new Vector2(x, y), text.Size, spacing, color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Lets fonts load and loads the default one now. Until then text draws with Raylib's built-in font, so building
    /// a font atlas never delays the first picture; the renderer calls this once that picture is shown.
    /// </summary>
    public void LoadFonts()
    {
        if (_fontsLoadable)
            return;
        _fontsLoadable = true;
        // Lines broken with the built-in font's widths would be wrong in the real one.
        _layouts.Clear();
        Font(Engine.UI.Font.Default);
    }

    public Vector2 MeasureText(string text, Engine.UI.Font font, float size) =>
        Measure(Font(font), text, size, size * LETTER_SPACING_FACTOR);

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
                RL.UnloadTexture(t);
        }
        foreach (var font in _fonts.Values)
        {
            if (font is { } f)
                RL.UnloadFont(f);
        }
        _textures.Clear();
        _fonts.Clear();
        _layouts.Clear();
    }

    /// <summary>The text's broken and measured lines, laid out again only when its value, font, size or wrap width changes.</summary>
    private TextLayout Layout(in TextDraw text, RlFont font, float spacing)
    {
        var key = new LayoutKey(text.Text, text.Font.Name, text.Size, text.Wrap ? text.Rect.Width : float.PositiveInfinity);
        if (!_layouts.TryGetValue(key, out var layout))
        {
            layout = TakeLayoutSlot();
            BreakLines(text, font, spacing, layout.Lines);
            _layouts.Add(key, layout);
        }
        layout.LastUsed = ++_layoutClock;
        return layout;
    }

    /// <summary>A fresh layout while the cache has room, else the least recently drawn one emptied: texts that change
    /// every frame (counters, timers) neither grow the cache nor allocate.</summary>
    private TextLayout TakeLayoutSlot()
    {
        if (_layouts.Count < LAYOUT_CACHE_CAPACITY)
            return new TextLayout();
        var oldestKey = default(LayoutKey);
        var oldestUse = long.MaxValue;
        foreach (var (key, layout) in _layouts)
        {
            if (layout.LastUsed < oldestUse)
            {
                oldestKey = key;
                oldestUse = layout.LastUsed;
            }
        }
        _layouts.Remove(oldestKey, out var slot);
        slot!.Lines.Clear();
        return slot;
    }

    /// <summary>Splits the text at new lines and, when wrapping, at the last space that keeps a line inside the rectangle.</summary>
    private void BreakLines(in TextDraw text, RlFont font, float spacing, List<(int Start, int Length, float Width)> lines)
    {
        var value = text.Text;
        var lineStart = 0;
        var lastBreak = -1;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i == value.Length || value[i] == '\n')
            {
                AddLine(lines, value, lineStart, i - lineStart, font, text.Size, spacing);
                lineStart = i + 1;
                lastBreak = -1;
                continue;
            }
            if (!text.Wrap)
                continue;
            if (value[i] == ' ')
                lastBreak = i;
            if (lastBreak > lineStart && Measure(font, value.AsSpan(lineStart, i + 1 - lineStart), text.Size, spacing).X > text.Rect.Width)
            {
                AddLine(lines, value, lineStart, lastBreak - lineStart, font, text.Size, spacing);
                lineStart = lastBreak + 1;
                lastBreak = -1;
            }
        }
    }

    private void AddLine(List<(int Start, int Length, float Width)> lines, string value, int start, int length, RlFont font, float size, float spacing) =>
        lines.Add((start, length, Measure(font, value.AsSpan(start, length), size, spacing).X));

    private unsafe Vector2 Measure(RlFont font, ReadOnlySpan<char> text, float size, float spacing)
    {
        fixed (byte* bytes = Utf8(text))
            return RL.MeasureTextEx(font, (sbyte*)bytes, size, spacing);
    }

    private unsafe void DrawSpan(RlFont font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, RlColor color)
    {
        fixed (byte* bytes = Utf8(text))
            RL.DrawTextEx(font, (sbyte*)bytes, position, size, spacing, color);
    }

    /// <summary>The text as null-terminated UTF-8 in the reused buffer.</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }

    private static void DrawNineSlice(RlTexture texture, in ImageDraw image)
    {
        var source = SourceOf(image.Sprite!, texture);
        var sb = image.Sprite!.Border;
        var db = image.Border;
        var color = image.Color.ToRaylib();
        // Columns and rows of the source (texture space, y down) and of the destination (window space, y down).
        Span<float> sx = [source.X, source.X + sb.Left, source.X + source.Width - sb.Right, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + sb.Top, source.Y + source.Height - sb.Bottom, source.Y + source.Height];
        var r = image.Rect;
        Span<float> dx = [r.X, r.X + db.Left, r.X + r.Width - db.Right, r.X + r.Width];
        Span<float> dy = [r.Y, r.Y + db.Top, r.Y + r.Height - db.Bottom, r.Y + r.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !image.FillCenter)
                    continue;
                var src = new RlRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new RlRectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (src.Width > 0f && src.Height > 0f && dst.Width > 0f && dst.Height > 0f)
                    RL.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, color);
            }
        }
    }

    private static RlRectangle SourceOf(Sprite sprite, RlTexture texture) =>
        sprite.Source is { } source ? ToRectangle(source) : new RlRectangle(0f, 0f, texture.Width, texture.Height);

    private RlTexture? Texture(string name)
    {
        if (_textures.TryGetValue(name, out var cached))
            return cached;
        var path = Path.Combine(_contentRoot, name);
        RlTexture? texture = null;
        if (File.Exists(path))
        {
            var loaded = RL.LoadTexture(path);
            if (RL.IsTextureValid(loaded))
            {
                RL.SetTextureFilter(loaded, Raylib_cs.TextureFilter.Bilinear);
                texture = loaded;
            }
        }
        if (texture is null)
            Log.Warning($"UI texture '{name}' could not be loaded from '{path}'; drawn as a flat rectangle.");
        _textures[name] = texture;
        return texture;
    }

    private RlFont Font(Engine.UI.Font font)
    {
        if (!_fontsLoadable)
            return RL.GetFontDefault();
        if (!_fonts.TryGetValue(font.Name, out var cached))
        {
            cached = LoadFont(font.Name);
            _fonts[font.Name] = cached;
        }
        return cached ?? RL.GetFontDefault();
    }

    private RlFont? LoadFont(string name) =>
        FontLoader.Load(name == Engine.UI.Font.Default.Name ? _defaultFontPath : Path.Combine(_contentRoot, name), _fontAtlasSize);

    private static RlRectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>What a text's line breaks depend on; the wrap width is infinite for a text that does not wrap.</summary>
    private readonly record struct LayoutKey(string Text, string Font, float Size, float WrapWidth);

    private sealed class TextLayout
    {
        public readonly List<(int Start, int Length, float Width)> Lines = [];
        public long LastUsed;
    }
}
