namespace Shared.Utils;

/// <summary>
/// The one place the utilities draw engine-global random numbers: integer ranges exclude the upper bound,
/// float ranges include both bounds. Each thread has its own generator so parallel hosts never share draws.
/// </summary>
internal static class GlobalRandom
{
    // Float draws are k / FLOAT_STEPS for k in [0, FLOAT_STEPS], which reaches both ends of a range.
    private const int FLOAT_STEPS = 1 << 24;

    [ThreadStatic] private static Random? _generator;

    private static Random Generator => _generator ??= new Random();

    /// <summary>Makes the calling thread's draws repeatable (tests).</summary>
    internal static void Seed(int seed) => _generator = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    internal static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;

    /// <summary>A float in [min, max], both ends reachable.</summary>
    internal static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    internal static float Value => Generator.Next(0, FLOAT_STEPS + 1) / (float)FLOAT_STEPS;
}
