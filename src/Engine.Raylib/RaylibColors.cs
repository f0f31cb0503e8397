using Color = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>Engine colours (float channels) as Raylib's byte colours.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
