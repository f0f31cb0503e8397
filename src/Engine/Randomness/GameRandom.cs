using System.Numerics;

namespace Engine.Randomness;

/// <summary>
/// The engine's one global random generator: integer ranges exclude the upper bound, float ranges include both.
/// </summary>
/// <remarks>
/// The game draws only on its frame thread, but tests run hosts in parallel. Each thread therefore owns one
/// generator, started from the global seed, so a test that seeds and draws on its own thread gets the same
/// sequence whatever other tests do at the same time. A lock would keep one stream but interleave the draws of
/// parallel tests, which makes seeded results depend on timing.
/// </remarks>
public static class GameRandom
{
    private const long NO_SEED = long.MinValue;

    [ThreadStatic] private static RandomGenerator? _threadGenerator;
    private static long _globalSeed = NO_SEED;

    /// <summary>The generator of the calling thread; unseeded runs start from the clock.</summary>
    public static RandomGenerator Generator => _threadGenerator ??= new RandomGenerator(InitialSeed());

    /// <summary>
    /// Restarts the calling thread's generator from <paramref name="seed"/>, and starts every thread that has
    /// not drawn yet from it too.
    /// </summary>
    public static void Seed(int seed)
    {
        Interlocked.Exchange(ref _globalSeed, seed);
        Generator.Reseed(seed);
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => Generator.Value;

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); equal bounds give the minimum.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    public static Vector2 InsideUnitCircle => Generator.InsideUnitCircle();

    public static Vector2 OnUnitCircle => Generator.OnUnitCircle();

    public static Vector3 OnUnitSphere => Generator.OnUnitSphere();

    private static int InitialSeed()
    {
        var seed = Interlocked.Read(ref _globalSeed);
        return seed == NO_SEED ? Environment.TickCount ^ Environment.CurrentManagedThreadId : (int)seed;
    }
}
