using System.Globalization;
using Engine.Raylib;

namespace WindowCheck;

/// <summary>What one screenshot showed against its checks: a line for each check, and whether all of them held.</summary>
public sealed record ShotReport(Screenshot Shot, bool Passed, IReadOnlyList<string> Lines);

/// <summary>
/// Holds a picture to a screenshot's checks: more than one colour when asked, and for each expected colour enough
/// pixels whose red, green and blue each lie within its tolerance. Alpha is ignored; the window is opaque.
/// </summary>
public static class ColourCheck
{
    public static ShotReport Check(ScreenImage image, Screenshot shot)
    {
        var lines = new List<string>();
        var passed = true;
        var distinct = CountColours(image);
        if (shot.NotSingleColour)
        {
            var varied = distinct > 1;
            passed &= varied;
            lines.Add(varied ? $"ok: {distinct} distinct colours" : "FAILED: the picture is a single colour (blank)");
        }
        foreach (var colour in shot.Colours)
        {
            var (count, nearest, distance) = Match(image, colour);
            var found = count >= colour.MinPixels;
            passed &= found;
            var wanted = $"{colour.Name} {Rgb(colour.R, colour.G, colour.B)} ±{colour.Tolerance}";
            lines.Add(found
                ? $"ok: {wanted}: {count} pixels (needs {colour.MinPixels})"
                : $"FAILED: {wanted}: {count} pixels, needs {colour.MinPixels}; the nearest colour shown is {Rgb(nearest)}, {distance} off");
        }
        return new ShotReport(shot, passed, lines);
    }

    /// <summary>Pixels within tolerance, and the pixel nearest the colour with its largest channel difference.</summary>
    private static (int Count, int Nearest, int Distance) Match(ScreenImage image, ColourExpectation colour)
    {
        var pixels = image.Rgba;
        var count = 0;
        var nearest = 0;
        var nearestDistance = int.MaxValue;
        for (var i = 0; i < pixels.Length; i += ScreenImage.BYTES_PER_PIXEL)
        {
            var distance = Math.Max(Math.Abs(pixels[i] - colour.R), Math.Max(Math.Abs(pixels[i + 1] - colour.G), Math.Abs(pixels[i + 2] - colour.B)));
            if (distance <= colour.Tolerance)
                count++;
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = Pack(pixels, i);
            }
        }
        return (count, nearest, nearestDistance == int.MaxValue ? 0 : nearestDistance);
    }

    private static int CountColours(ScreenImage image)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += ScreenImage.BYTES_PER_PIXEL)
            colours.Add(Pack(image.Rgba, i));
        return colours.Count;
    }

    private static int Pack(byte[] pixels, int i) => pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2];

    private static string Rgb(int packed) => Rgb(packed >> 16 & 0xFF, packed >> 8 & 0xFF, packed & 0xFF);

    private static string Rgb(int r, int g, int b) => string.Create(CultureInfo.InvariantCulture, $"rgb({r}, {g}, {b})");
}
