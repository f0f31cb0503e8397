/*
 * Checks the ranges, repeatability and thread behaviour of the shared random source. GameRandom
 * keeps a sequence per thread and a process-wide seed that new threads start from, so tests seed
 * first and then draw. RandomGenerator, given the same seed, serves as an independent reference
 * for the expected numbers.
 */
using Engine.Randomness;

namespace Engine.Tests.Randomness;

[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GlobalSeed
{
    // Tests that set the process-wide seed run alone, so no other test reseeds it meanwhile.
    public const string NAME = "Global random seed";
}

[Collection(GlobalSeed.NAME)]
public class GameRandomTests
{
    private const int DRAWS = 2000;

    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-2, 2, -2, 1)]
    [InlineData(5, 6, 5, 5)]
    [InlineData(4, 4, 4, 4)] // equal bounds give the minimum
    [InlineData(5, 2, 3, 5)] // reversed bounds draw from (2, 5]
    public void Integer_ranges_exclude_the_upper_bound(int min, int max, int lowest, int highest)
    {
        GameRandom.Seed(11);
        var seen = new HashSet<int>();

        for (var i = 0; i < DRAWS; i++)
            seen.Add(GameRandom.Range(min, max));

        // The widest case has four possible values, so 2000 draws reach them all, and comparing
        // whole sets catches both a value out of range and one never drawn. Reversed bounds 5 and
        // 2 give 3, 4 and 5: the first bound is included and the second is not.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.Order());
    }

    [Fact]
    public void Full_integer_range_does_not_overflow()
    {
        // The width of this range, 2^32 - 1, does not fit in an int.
        GameRandom.Seed(3);
        for (var i = 0; i < DRAWS; i++)
            Assert.NotEqual(int.MaxValue, GameRandom.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, -1f)]
    public void Float_ranges_stay_within_both_bounds(float min, float max)
    {
        GameRandom.Seed(5);
        for (var i = 0; i < DRAWS; i++)
            Assert.InRange(GameRandom.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0x7FFFF0u, 1f)] // the draw whose low 23 bits are all set
    public void Value_reaches_both_ends(uint w, float expected)
    {
        // Setting the state directly, not through a seed, makes the first draw an extreme one. The
        // upper end is exactly 1, so Value includes it.
        var generator = new RandomGenerator(0, 1, 0, w);

        Assert.Equal(expected, generator.Value);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        GameRandom.Seed(42);
        var first = Draw(10);
        GameRandom.Seed(42);

        Assert.Equal(first, Draw(10));
    }

    [Fact]
    public void Another_thread_drawing_does_not_disturb_this_threads_sequence()
    {
        GameRandom.Seed(7);
        var expected = new RandomGenerator(7);
        // One draw is taken before the other thread runs and one after it. The reference must then
        // be drawn in the same order, since each call advances it.
        var before = GameRandom.Range(0, 1000);

        var other = new Thread(() =>
        {
            GameRandom.Seed(99);
            Draw(100);
        });
        other.Start();
        other.Join();

        Assert.Equal(expected.Range(0, 1000), before);
        Assert.Equal(expected.Range(0, 1000), GameRandom.Range(0, 1000));
    }

    [Fact]
    public void A_thread_that_never_seeded_starts_from_the_global_seed()
    {
        GameRandom.Seed(1234);
        var drawnElsewhere = 0;

        // A new thread is needed, because a pool thread might already have a sequence of its own.
        var other = new Thread(() => drawnElsewhere = GameRandom.Range(0, 1_000_000));
        other.Start();
        other.Join();

        Assert.Equal(new RandomGenerator(1234).Range(0, 1_000_000), drawnElsewhere);
    }

    [Fact]
    public void Circle_and_sphere_points_have_the_right_length()
    {
        GameRandom.Seed(9);
        for (var i = 0; i < DRAWS; i++)
        {
            // The small excess over 1 allows for rounding in the length.
            Assert.InRange(GameRandom.InsideUnitCircle.Length(), 0f, 1.0001f);
            Assert.Equal(1f, GameRandom.OnUnitCircle.Length(), 4);
            Assert.Equal(1f, GameRandom.OnUnitSphere.Length(), 4);
        }
    }

    /// <summary>
    /// Advances the calling thread's sequence by count draws, so the result depends on the seed and
    /// on earlier draws.
    /// </summary>
    private static int[] Draw(int count)
    {
        var draws = new int[count];
        for (var i = 0; i < count; i++)
            draws[i] = GameRandom.Range(0, int.MaxValue);
        return draws;
    }
}
