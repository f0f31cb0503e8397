/*
 * Carries colours through blending, scaling and text parsing as immutable values, so each
 * operation returns a new colour. Parsing takes one of two paths: text starting with '#' is read
 * as a single hex number and split into channels by digit count, while other text is looked up in
 * a case-insensitive name table. Both byte-based paths go through FromBytes, which maps 0-255 onto
 * 0-1. The name table and the static colour fields are separate sets, and the same word can give
 * different values in each.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Mathematics;

/// <summary>A linear RGBA colour with float channels, nominally in [0, 1] but never clamped.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    /// <summary>
    /// Static fields initialise in textual order, and this table copies White and Black, so it must
    /// stay below them; placed above, those entries would be all zeros. Some names differ from the
    /// fields: "green" is 0x80 in the green channel while Green is 1, and "yellow" is (1, 1, 0)
    /// while Yellow is slightly darker.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1f, 0f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["aqua"] = new(0f, 1f, 1f),
        ["blue"] = new(0f, 0f, 1f),
        ["darkblue"] = FromBytes(0x00, 0x00, 0xA0),
        ["lightblue"] = FromBytes(0xAD, 0xD8, 0xE6),
        ["purple"] = FromBytes(0x80, 0x00, 0x80),
        ["yellow"] = new(1f, 1f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["fuchsia"] = new(1f, 0f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["white"] = White,
        ["silver"] = FromBytes(0xC0, 0xC0, 0xC0),
        ["grey"] = FromBytes(0x80, 0x80, 0x80),
        ["gray"] = FromBytes(0x80, 0x80, 0x80),
        ["black"] = Black,
        ["orange"] = FromBytes(0xFF, 0xA5, 0x00),
        ["brown"] = FromBytes(0xA5, 0x2A, 0x2A),
        ["maroon"] = FromBytes(0x80, 0x00, 0x00),
        ["green"] = FromBytes(0x00, 0x80, 0x00),
        ["olive"] = FromBytes(0x80, 0x80, 0x00),
        ["navy"] = FromBytes(0x00, 0x00, 0x80),
        ["teal"] = FromBytes(0x00, 0x80, 0x80),
    };

    /// <summary>From 0-255 channels, as colour pickers and content write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 extrapolates, so channels can leave their usual range: from 0 to 1 at t =
    /// 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Scales the colour channels, leaving alpha.</summary>
    public static Color operator *(Color color, float scale) => new(color.R * scale, color.G * scale, color.B * scale, color.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color MultiplyAlpha(float factor) => this with { A = A * factor };

    public Vector3 ToVector3() => new(R, G, B);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name; false for anything else.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = Clear;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] != '#')
            return Named.TryGetValue(text, out color);
        var hex = text.AsSpan(1);
        // AllowHexSpecifier admits no sign, whitespace or "0x" prefix, and a lone "#" fails here
        // because no digits are left.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // The digit count decides the layout, since the number alone loses leading zeros. It also
        // rejects longer strings such as nine zeros, which still parse as a uint.
        switch (hex.Length)
        {
            case 3:
                color = FromBytes(Nibble(value, 2), Nibble(value, 1), Nibble(value, 0));
                return true;
            case 4:
                color = FromBytes(Nibble(value, 3), Nibble(value, 2), Nibble(value, 1), Nibble(value, 0));
                return true;
            case 6:
                color = FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            case 8:
                color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Multiplying by 17 repeats the hex digit: in "#F80", index 1 picks 8, giving 136, or 0x88,
    /// and F gives 255.
    /// </summary>
    private static byte Nibble(uint value, int index) => (byte)(((value >> (index * 4)) & 0xF) * 17);
}
