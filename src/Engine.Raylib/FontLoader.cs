using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Loads a TrueType font for drawing at many sizes; null (logged) when the file is missing or bad.</summary>
internal static class FontLoader
{
    private const int GLYPH_PADDING = 4;

    /// <remarks>
    /// The atlas and its mipmaps are made on the processor and uploaded together: having the graphics driver build
    /// the mipmaps costs a software renderer a tenth of a second, in the frame right after the first picture.
    /// </remarks>
    public static unsafe Font? Load(string path, int baseSize)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font '{path}' not found; using the built-in font.");
            return null;
        }

        var file = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, baseSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            Log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GLYPH_PADDING, 0);
        // Text is drawn at many sizes from one atlas; mipmaps keep small sizes smooth.
        Raylib_cs.Raylib.ImageMipmaps(&atlas);
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(atlas);
        Raylib_cs.Raylib.UnloadImage(atlas);
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GLYPH_PADDING,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        if (texture.Id == 0)
        {
            Raylib_cs.Raylib.UnloadFont(font);
            Log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Printable ASCII and Latin-1 plus the typographic marks game texts use.</summary>
    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
            codepoints.Add(c);
        for (var c = 160; c <= 255; c++)
            codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2715]);
        return [.. codepoints];
    }
}
