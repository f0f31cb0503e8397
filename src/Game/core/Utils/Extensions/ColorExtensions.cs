using System.Globalization;
using Engine.Mathematics;
using Engine.Randomness;
using Engine.UI;

namespace Ostrel.Extensions;

public static class ColorExtensions
{
    /// <summary>The step of <see cref="Lighter"/> and <see cref="Darker"/>: one sixteenth.</summary>
    public const float LightOffset = 0.0625f;

    public static Color RandomBright() => DrawColor(0.4f, 1f, 0.4f, 1f);

    public static Color RandomDim() => DrawColor(0.4f, 0.6f, 0.4f, 0.8f);

    public static Color RandomColor() => DrawColor(0.1f, 0.9f, 0.1f, 0.9f);

    public static Color WithAlphaSetTo(this Color color, float a) => color with { A = a };

    /// <summary>Sets the alpha of a UI graphic's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(this Graphic graphic, float a) => graphic.Color = graphic.Color with { A = a };

    /// <summary>"#RRGGBB" with each channel × 255 cut toward zero; alpha is not written.</summary>
    public static string ToHex(this Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", (int)(color.R * 255f), (int)(color.G * 255f), (int)(color.B * 255f));

    public static Color Lighter(this Color color) => color.BrightnessOffset(LightOffset);

    public static Color Darker(this Color color) => color.BrightnessOffset(-LightOffset);

    public static Color BrightnessOffset(this Color color, float offset) =>
        new(color.R + offset, color.G + offset, color.B + offset, color.A);

    /// <summary>The colour of an HTML colour text; transparent black when it does not parse.</summary>
    public static Color ToColor(this string source) => Color.TryParseHtml(source, out var color) ? color : Color.Clear;

    /// <summary>Red, then green, then blue drawn in their ranges; opaque.</summary>
    private static Color DrawColor(float redMin, float redMax, float greenBlueMin, float greenBlueMax)
    {
        var r = GameRandom.Range(redMin, redMax);
        var g = GameRandom.Range(greenBlueMin, greenBlueMax);
        var b = GameRandom.Range(greenBlueMin, greenBlueMax);
        return new Color(r, g, b);
    }
}
