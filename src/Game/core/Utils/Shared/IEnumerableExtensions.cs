using Engine.Diagnostics;
using Engine.Randomness;

namespace Shared.Utils;

public static class IEnumerableExtensions
{
    /// <summary>
    /// A random element not in <paramref name="ignore"/>. When every element is ignored there is none: logged,
    /// and the default value comes back instead of drawing forever.
    /// </summary>
    public static T? GetRandomItem<T>(this IReadOnlyList<T> elements, ICollection<T>? ignore)
    {
        if (ignore is not null && elements.Count > 0 && AllIgnored(elements, ignore))
        {
            Log.Warning("GetRandomItem: every element is ignored; nothing to return");
            return default;
        }
        while (true)
        {
            var element = elements[GameRandom.Range(0, elements.Count)];
            if (ignore is null || !ignore.Contains(element))
                return element;
        }
    }

    /// <summary>A new list ordered by one random key per element (stable for equal keys); the input is kept.</summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> elements) =>
        elements.Select(element => (element, key: GameRandom.Value)).OrderBy(pair => pair.key).Select(pair => pair.element).ToList();

    /// <summary>Index i with probability chances[i] / total; -1 for an empty list.</summary>
    public static int GetRandomIndexByChanges(this List<float> chances)
    {
        if (chances.Count == 0)
            return -1;
        var total = 0f;
        foreach (var chance in chances)
            total += chance;
        var draw = GameRandom.Range(0f, total);
        var remaining = total;
        for (var i = 0; i < chances.Count; i++)
        {
            remaining -= chances[i];
            if (draw >= remaining)
                return i;
        }
        return chances.Count - 1;
    }

    private static bool AllIgnored<T>(IReadOnlyList<T> elements, ICollection<T> ignore)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            if (!ignore.Contains(elements[i]))
                return false;
        }
        return true;
    }
}
