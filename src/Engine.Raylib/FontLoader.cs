using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Loads a TrueType font for drawing at many sizes; null (logged) when the file is missing or bad.</summary>
internal static class FontLoader
{
    public static Font? Load(string path, int baseSize)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font '{path}' not found; using the built-in font.");
            return null;
        }

        var codepoints = Codepoints();
        var font = Raylib_cs.Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
            return null;
        }

        // Text is drawn at many sizes from one atlas; mipmaps keep small sizes smooth.
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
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
