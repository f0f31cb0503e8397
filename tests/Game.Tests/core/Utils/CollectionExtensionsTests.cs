/*
 * Pins down the collection extensions: index wrapping, insertion, lookup, iteration, shuffling and
 * random picks. Tests that draw from the shared generator call GameRandom.Seed first where the
 * outcome should repeat, while others pass a seed straight to Shuffle. Where bad input is reported
 * through the log and not by an exception, a HeadlessHost is created first and its LogCapture is
 * read afterwards. TrackedSequence is a helper that reveals whether an enumerator was disposed.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Randomness;
using Ostrel.Extensions;
using Shared.Utils;

namespace Game.Tests.core.Utils;

public class CollectionExtensionsTests
{
    /// <summary>
    /// With four elements the result is the index modulo 4, kept non-negative: -9 becomes -9 + 12 =
    /// 3, and 9 becomes 9 - 8 = 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(4, 0)]
    [InlineData(-9, 3)]
    [InlineData(9, 1)]
    [InlineData(2, 2)]
    public void NextIndexInCircle_wraps_into_the_array(int desired, int expected) =>
        Assert.Equal(expected, new[] { 'a', 'b', 'c', 'd' }.NextIndexInCircle(desired));

    [Fact]
    public void NextIndexInCircle_of_an_empty_array_logs_and_gives_minus_one()
    {
        using var host = new HeadlessHost();
        Assert.Equal(-1, Array.Empty<int>().NextIndexInCircle(3));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "NextIndexInCircle Caused: source array is null or empty"));
    }

    [Fact]
    public void InsertAt_shifts_up_and_refuses_out_of_range_indices()
    {
        using var host = new HeadlessHost();
        string?[] pair = ["A", "B"];
        // The opened slot holds null. An index equal to the length is still valid and appends;
        // beyond that, or below zero, the same array instance comes back and an error is logged.
        Assert.Equal(new string?[] { "A", null, "B" }, pair.InsertAt(1));
        Assert.Equal(new string?[] { "A", "B", null }, pair.InsertAt(2));
        Assert.Same(pair, pair.InsertAt(3));
        Assert.Same(pair, pair.InsertAt(-1));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "Index exceeds array length. Array is not modified"));
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "Index is less than zero. Array is not modified"));
    }

    [Fact]
    public void GetOrAdd_keeps_an_existing_entry_and_skips_the_factory()
    {
        var source = new Dictionary<string, int> { ["a"] = 1 };
        var calls = 0;
        // The factory returns the incremented counter, so a needless call for "a" would push the
        // final count to 2. The value 1 for "b" shows that the factory's result is returned.
        Assert.Equal(1, source.GetOrAdd("a", _ => ++calls));
        Assert.Equal(1, source.GetOrAdd("b", _ => ++calls));
        Assert.Equal(1, source.GetOrAdd("a", 9));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ForEach_stops_at_a_failing_action_and_releases_the_enumerator()
    {
        var sequence = new TrackedSequence(5);
        var visited = new List<int>();
        // The action records 1 before it throws, so 1 appears in the visited list while 2 to 4 are
        // never reached.
        Assert.Throws<InvalidOperationException>(() => sequence.ForEach(x =>
        {
            visited.Add(x);
            if (x == 1)
                throw new InvalidOperationException();
        }));
        Assert.Equal([0, 1], visited);
        Assert.True(sequence.Disposed);
    }

    [Fact]
    public void Indexed_forms_pass_a_running_index()
    {
        var seen = new List<(string, int)>();
        new[] { "x", "y" }.ForEach((s, i) => seen.Add((s, i)));
        Assert.Equal([("x", 0), ("y", 1)], seen);
        Assert.Equal(1, new[] { 5, 6, 6 }.AsEnumerable().FirstIndex(x => x == 6));
        Assert.Equal(2, new List<int> { 5, 6, 6 }.LastIndex(x => x == 6));
        // An empty list has no match, which is reported as -1 and not as an exception.
        Assert.Equal(-1, new List<int>().FirstIndex(x => x == 6));
    }

    /// <summary>
    /// The rows show that one element left in place is still accepted, as in 1,3,2 against 1,2,3,
    /// while two are not, as in 1,2,4,3 against 1,2,3,4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 2, 1, 4, 3 }, true)]
    [InlineData(new[] { 1, 3, 2 }, new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 4, 3 }, new[] { 1, 2, 3, 4 }, false)]
    [InlineData(new[] { 7 }, new[] { 7 }, true)]
    public void IsShuffled_table(int[] shuffled, int[] original, bool expected) =>
        Assert.Equal(expected, shuffled.IsShuffled(original));

    [Fact]
    public void IsShuffled_refuses_sequences_of_different_lengths() =>
        Assert.Throws<InvalidEnterParameters>(() => new[] { 1 }.IsShuffled(new[] { 1, 2 }));

    /// <summary>
    /// Two equal lists shuffled with the same seed must end in the same order. Sorting one back to
    /// 0..19 proves that nothing was lost or duplicated.
    /// </summary>
    [Fact]
    public void Seeded_shuffles_repeat_and_keep_every_element()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        Assert.Same(a, a.Shuffle(7));
        b.Shuffle(7);
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
    }

    /// <summary>
    /// The flag says whether the input itself is reordered. AsReadOnly still yields an IList whose
    /// setter throws, so checking for that interface alone would not be enough to choose the
    /// in-place path.
    /// </summary>
    public static TheoryData<string, IEnumerable<int>, bool> ShuffledSequences() => new()
    {
        { "array", new[] { 1, 2, 3, 4, 5 }, true },
        { "list", new List<int> { 1, 2, 3, 4, 5 }, true },
        { "read-only list", new List<int> { 1, 2, 3, 4, 5 }.AsReadOnly(), false },
        { "range", Enumerable.Range(1, 5), false },
        { "lazy sequence", Enumerable.Range(1, 5).Select(x => x), false },
    };

    [Theory]
    [MemberData(nameof(ShuffledSequences))]
    public void A_shuffle_reorders_arrays_and_writable_lists_in_place_and_copies_anything_else(string kind, IEnumerable<int> sequence, bool inPlace)
    {
        // The class is named because Shared.Utils.IEnumerableExtensions has a Shuffle as well.
        var shuffled = ShuffleListExtensions.Shuffle(sequence, 3);

        Assert.True(inPlace == ReferenceEquals(sequence, shuffled), kind);
        Assert.Equal([1, 2, 3, 4, 5], shuffled.Order());
        // When a copy is returned, the source must still enumerate in its first order.
        if (!inPlace)
            Assert.Equal([1, 2, 3, 4, 5], sequence);
    }

    [Fact]
    public void Runs_seeded_alike_draw_the_same_shuffles_and_another_seed_draws_others()
    {
        var first = ShufflesOfARunSeeded(42);
        Assert.Equal(first, ShufflesOfARunSeeded(42));
        Assert.NotEqual(first, ShufflesOfARunSeeded(43));
    }

    // What --seed does at start-up, then every shuffle that draws from the game's generator.
    private static string ShufflesOfARunSeeded(int seed)
    {
        // Reseeding restarts the shared generator, so the returned text depends on the seed and on
        // the order of the three shuffles below. Reordering them, or drawing in between, changes
        // the text.
        GameRandom.Seed(seed);
        var full = ShuffleListExtensions.Shuffle(Enumerable.Range(0, 20));
        var restricted = Enumerable.Range(0, 20).Shuffle(x => x % 2 == 0);
        var deranged = Enumerable.Range(0, 9).ShuffleUnsafe(_ => true);
        return string.Join(" | ", string.Join(",", full), string.Join(",", restricted), string.Join(",", deranged));
    }

    [Fact]
    public void Restricted_shuffle_moves_only_selected_elements()
    {
        // The values from 10 up sit at the even indices. Only their set is checked, since any
        // order among them is allowed, but 1, 2 and 3 must stay at indices 1, 3 and 5.
        var list = new List<int> { 10, 1, 11, 2, 12, 3, 13 };
        list.Shuffle(x => x >= 10);
        Assert.Equal([1, 2, 3], new[] { list[1], list[3], list[5] });
        Assert.Equal([10, 11, 12, 13], list.Where(x => x >= 10).Order());
    }

    [Fact]
    public void Restricted_shuffle_over_equal_elements_logs_and_leaves_the_list()
    {
        using var host = new HeadlessHost();
        // The three selected elements are all 5, so no swap could make a visible change; the call
        // warns and returns the same list untouched.
        var list = new List<int> { 5, 1, 5, 5 };
        Assert.Same(list, list.Shuffle(x => x == 5));
        Assert.Equal([5, 1, 5, 5], list);
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Warning));

        Assert.Equal([5, 5, 5], new List<int> { 5, 5, 5 }.ShuffleUnsafe(_ => true));
        // The capture accumulates over the test, so 2 means one warning from each call.
        Assert.Equal(2, host.LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void ShuffleUnsafe_swaps_two_and_deranges_more()
    {
        // Two elements have only one other order, so the result is exact, and it comes out swapped
        // although the predicate returns false.
        Assert.Equal([2, 1], new List<int> { 1, 2 }.ShuffleUnsafe(_ => false));
        var original = Enumerable.Range(0, 6).ToArray();
        // ToList makes a separate copy, which keeps the original array intact as the reference for
        // IsShuffled.
        var shuffled = original.ToList().ShuffleUnsafe(_ => true);
        Assert.True(shuffled.IsShuffled(original));
    }

    [Fact]
    public void GetRandomItem_skips_ignored_elements()
    {
        GameRandom.Seed(3);
        var elements = new[] { "a", "b", "c" };
        // Only "b" is left to pick. A pick that ignored the exclusion list would return it one
        // time in three, so repeated draws expose that.
        for (var i = 0; i < 20; i++)
            Assert.Equal("b", elements.GetRandomItem(new[] { "a", "c" }));
    }

    [Fact]
    public void GetRandomItem_with_every_element_ignored_logs_and_gives_nothing()
    {
        using var host = new HeadlessHost();
        Assert.Null(new[] { "a", "b" }.GetRandomItem(new[] { "a", "b" }));
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void GetRandom_draws_every_index_and_fails_on_empty()
    {
        GameRandom.Seed(1);
        var seen = new HashSet<int>();
        // With three indices, 200 draws make a missing one practically impossible, and the fixed
        // seed makes the outcome repeatable.
        for (var i = 0; i < 200; i++)
            seen.Add(new[] { 0, 1, 2 }.GetRandom());
        Assert.Equal([0, 1, 2], seen.Order());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().GetRandom());
    }

    [Fact]
    public void GetRandomIndexByChanges_follows_the_weights()
    {
        GameRandom.Seed(5);
        Assert.Equal(-1, new List<float>().GetRandomIndexByChanges());
        // A single weight must give index 0 whatever its size. With weights 0, 1, 0 the test
        // accepts 0 or 1, but the trailing zero weight at index 2 must not be chosen.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(0, new List<float> { 5f }.GetRandomIndexByChanges());
            Assert.Contains(new List<float> { 0f, 1f, 0f }.GetRandomIndexByChanges(), new[] { 0, 1 });
        }
    }

    [Fact]
    public void Sequence_shuffle_returns_a_new_list_with_the_same_elements()
    {
        GameRandom.Seed(9);
        var input = new[] { 1, 2, 3, 4, 5 };
        // This Shuffle must leave its input alone, so the array is compared with its starting
        // order before the sorted result is matched against it.
        var result = Shared.Utils.IEnumerableExtensions.Shuffle(input);
        Assert.Equal([1, 2, 3, 4, 5], input);
        Assert.Equal(input, result.Order());
    }

    /// <summary>
    /// The finally block of the iterator runs when iteration completes or when a started enumerator
    /// is disposed. After an exception part-way, Disposed therefore becomes true only if the
    /// consumer disposes the enumerator.
    /// </summary>
    private sealed class TrackedSequence(int count) : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            try
            {
                for (var i = 0; i < count; i++)
                    yield return i;
            }
            finally
            {
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
