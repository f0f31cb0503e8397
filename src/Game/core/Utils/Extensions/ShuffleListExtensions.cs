using Engine.Diagnostics;
using Engine.Randomness;

namespace Ostrel.Extensions;

/// <summary>
/// In-place shuffles of arrays and lists (other sequences are copied first) and a derangement test. Unseeded
/// shuffles draw from <see cref="GameRandom"/>, so a seeded run repeats them.
/// </summary>
public static class ShuffleListExtensions
{
    private const string NO_PARTNER_WARNING = "Shuffle: every selected element is equal; the list is not modified";

    /// <summary>
    /// The array or writable list itself, or a copy of anything else. A read-only list (a range, a wrapper) is
    /// copied too, since shuffling it in place would throw.
    /// </summary>
    public static IList<T> GetList<T>(this IEnumerable<T> list) => list switch
    {
        // Arrays call themselves read-only through IList<T> (their size is fixed), yet their items can be set.
        T[] array => array,
        IList<T> { IsReadOnly: false } writable => writable,
        _ => new List<T>(list),
    };

    public static IList<T> Shuffle<T>(this IEnumerable<T> list) => FisherYates(list.GetList(), static count => GameRandom.Range(0, count));

    public static IList<T> Shuffle<T>(this IEnumerable<T> list, int seed) => list.Shuffle(new Random(seed));

    public static IList<T> Shuffle<T>(this IEnumerable<T> list, Random customRandom) => FisherYates(list.GetList(), customRandom.Next);

    /// <summary>
    /// Shuffles only the elements the selector accepts, each swapped with an unequal selected one; the others keep
    /// their places. When all selected elements are equal there is nothing to trade: logged, list unchanged.
    /// </summary>
    public static IList<T> Shuffle<T>(this IEnumerable<T> list, Func<T, bool> randomiseSelector)
    {
        var items = list.GetList();
        if (!TryShuffleSelected(items, randomiseSelector))
            Log.Warning(NO_PARTNER_WARNING);
        return items;
    }

    /// <summary>True when no element kept its place (even count) or at most one did (odd count).</summary>
    public static bool IsShuffled<T>(this IEnumerable<T> shuffled, IEnumerable<T> original)
    {
        var a = shuffled.GetList();
        var b = original.GetList();
        if (a.Count != b.Count)
            throw new InvalidEnterParameters();
        if (a.Count <= 1)
            return true;
        var comparer = EqualityComparer<T>.Default;
        var matches = 0;
        for (var i = 0; i < a.Count; i++)
        {
            if (comparer.Equals(a[i], b[i]))
                matches++;
        }
        return a.Count % 2 == 0 ? matches == 0 : matches <= 1;
    }

    /// <summary>Retries the selected shuffle until <see cref="IsShuffled{T}"/> accepts it, at most count² + 1 times.</summary>
    public static IList<T> ShuffleUnsafe<T>(this IEnumerable<T> list, Func<T, bool> randomiseSelector)
    {
        var items = list.GetList();
        if (items.Count < 2)
            return items;
        if (items.Count == 2)
        {
            (items[0], items[1]) = (items[1], items[0]);
            return items;
        }
        var remembered = new List<T>(items);
        var attempts = 0;
        List<T> result;
        do
        {
            if (!TryShuffleSelected(items, randomiseSelector))
            {
                Log.Warning(NO_PARTNER_WARNING);
                return new List<T>(items);
            }
            result = new List<T>(items);
            attempts++;
        } while (!result.IsShuffled(remembered) && attempts <= items.Count * items.Count);
        return result;
    }

    /// <summary>False, with nothing moved, when a selected element has no unequal selected partner.</summary>
    private static bool TryShuffleSelected<T>(IList<T> items, Func<T, bool> selector)
    {
        var selectedCount = 0;
        for (var i = 0; i < items.Count && selectedCount < 2; i++)
        {
            if (selector(items[i]))
                selectedCount++;
        }
        if (selectedCount < 2)
            return true;

        var comparer = EqualityComparer<T>.Default;
        var candidates = new List<T>();
        for (var n = items.Count - 1; n >= 1; n--)
        {
            var current = items[n];
            if (!selector(current))
                continue;
            candidates.Clear();
            foreach (var item in items)
            {
                if (selector(item) && !comparer.Equals(item, current))
                    candidates.Add(item);
            }
            // Swaps only trade selected elements, so an empty candidate list can only happen before any swap.
            if (candidates.Count == 0)
                return false;
            var chosen = candidates[GameRandom.Range(0, candidates.Count)];
            var position = items.FirstIndex(item => comparer.Equals(item, chosen));
            (items[position], items[n]) = (items[n], items[position]);
        }
        return true;
    }

    /// <summary>Backward Fisher–Yates: every order equally likely. <paramref name="drawBelow"/>(n) is in [0, n).</summary>
    private static IList<T> FisherYates<T>(IList<T> items, Func<int, int> drawBelow)
    {
        var n = items.Count;
        while (n > 1)
        {
            var k = drawBelow(n);
            n--;
            (items[n], items[k]) = (items[k], items[n]);
        }
        return items;
    }
}
