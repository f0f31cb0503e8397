using System.Numerics;

namespace Engine.Cameras;

/// <summary>One layer of a noise profile: per axis, how often it wanders (per second) and how far.</summary>
public sealed class NoiseWave
{
    public Vector3 Frequency { get; set; }

    public Vector3 Amplitude { get; set; }
}

/// <summary>
/// A camera shake as smooth noise over time: positional layers in world units and rotational ones in degrees,
/// each axis its own gradient noise, so the same seed and time always give the same shake.
/// </summary>
public sealed class NoiseProfile
{
    private const int AXIS_SEED_STRIDE = 7919;
    private const int WAVE_SEED_STRIDE = 104729;
    private const int ORIENTATION_SEED_OFFSET = 15485863;

    public int Seed { get; set; }

    public List<NoiseWave> Position { get; set; } = [];

    public List<NoiseWave> Orientation { get; set; } = [];

    /// <summary>The positional offset at <paramref name="time"/>, in the camera's own axes.</summary>
    public Vector3 PositionAt(float time) => Sum(Position, time, Seed);

    /// <summary>The extra turn at <paramref name="time"/>, as Euler angles in degrees about the camera's own axes.</summary>
    public Vector3 OrientationAt(float time) => Sum(Orientation, time, Seed + ORIENTATION_SEED_OFFSET);

    private static Vector3 Sum(List<NoiseWave> waves, float time, int seed)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < waves.Count; i++)
        {
            var wave = waves[i];
            var waveSeed = seed + i * WAVE_SEED_STRIDE;
            sum += new Vector3(
                wave.Amplitude.X * GradientNoise.At(wave.Frequency.X * time, waveSeed),
                wave.Amplitude.Y * GradientNoise.At(wave.Frequency.Y * time, waveSeed + AXIS_SEED_STRIDE),
                wave.Amplitude.Z * GradientNoise.At(wave.Frequency.Z * time, waveSeed + 2 * AXIS_SEED_STRIDE));
        }
        return sum;
    }
}

/// <summary>Smooth one-dimensional gradient noise in [-1, 1]: 0 at every whole number, a fixed slope there per seed.</summary>
internal static class GradientNoise
{
    public static float At(float x, int seed)
    {
        var floor = MathF.Floor(x);
        var cell = (int)floor;
        var f = x - floor;
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        var left = Slope(cell, seed) * f;
        var right = Slope(cell + 1, seed) * (f - 1f);
        return Math.Clamp(2f * (left + (right - left) * fade), -1f, 1f);
    }

    private static float Slope(int cell, int seed)
    {
        unchecked
        {
            var h = (uint)cell * 0x27D4EB2Du ^ (uint)seed * 0x165667B1u;
            h ^= h >> 15;
            h *= 0x85EBCA6Bu;
            h ^= h >> 13;
            return (h & 0xFFFFFF) / (float)0xFFFFFF * 2f - 1f;
        }
    }
}
