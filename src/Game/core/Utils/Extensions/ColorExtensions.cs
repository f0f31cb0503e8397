using System.Globalization;
using Engine.Mathematics;
using Engine.Randomness;

namespace Ostrel.Extensions;

public static class ColorExtensions
{
    /// <summary>The step of <see cref="Lighter"/> and <see cref="Darker"/>: one sixteenth.</summary>
    public const float LightOffset = 0.0625f;

    public static Color RandomBright()
    {
        var r = GameRandom.Range(0.4f, 1f);
        var g = GameRandom.Range(0.4f, 1f);
        var b = GameRandom.Range(0.4f, 1f);
        return new Color(r, g, b);
    }

    public static Color RandomDim()
    {
        var r = GameRandom.Range(0.4f, 0.6f);
        var g = GameRandom.Range(0.4f, 0.8f);
        var b = GameRandom.Range(0.4f, 0.8f);
        return new Color(r, g, b);
    }

    public static Color RandomColor()
    {
        var r = GameRandom.Range(0.1f, 0.9f);
        var g = GameRandom.Range(0.1f, 0.9f);
        var b = GameRandom.Range(0.1f, 0.9f);
        return new Color(r, g, b);
    }

    public static Color WithAlphaSetTo(this Color color, float a) => color with { A = a };

    /// <summary>"#RRGGBB" with each channel × 255 cut toward zero; alpha is not written.</summary>
    public static string ToHex(this Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", (int)(color.R * 255f), (int)(color.G * 255f), (int)(color.B * 255f));

    public static Color Lighter(this Color color) => color.BrightnessOffset(LightOffset);

    public static Color Darker(this Color color) => color.BrightnessOffset(-LightOffset);

    public static Color BrightnessOffset(this Color color, float offset) =>
        new(color.R + offset, color.G + offset, color.B + offset, color.A);

    /// <summary>The colour of an HTML colour text; transparent black when it does not parse.</summary>
    public static Color ToColor(this string source) => Color.TryParseHtml(source, out var color) ? color : Color.Clear;
}
