/*
 * Adds helpers that pick, search, fill, look up and visit elements. Where a method has overloads
 * for arrays or lists and for IEnumerable, the compiler picks by the static type of the argument:
 * the former work by index, the latter enumerate the source. Index searches return -1 when nothing
 * matches. InsertAt answers a bad index, and NextIndexInCircle a null or empty array, with a
 * logged error and a fallback value instead of an exception.
 */
using Engine.Diagnostics;
using Engine.Randomness;

namespace Ostrel.Extensions;

/// <summary>Generic operations over arrays, lists, dictionaries and sequences.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// Returns a copy one longer with a default value at the index, for the caller to fill: [1, 2,
    /// 3] at 1 gives [1, 0, 2, 3]. An index equal to the length puts the gap last; a rejected index
    /// returns the same array, not a copy.
    /// </summary>
    public static T[] InsertAt<T>(this T[] array, int index)
    {
        if (index < 0)
        {
            Log.Error("Index is less than zero. Array is not modified");
            return array;
        }
        if (index > array.Length)
        {
            Log.Error("Index exceeds array length. Array is not modified");
            return array;
        }
        var result = new T[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    public static T GetRandom<T>(this T[] array) => array[GameRandom.Range(0, array.Length)];

    public static T GetRandom<T>(this IList<T> list) => list[GameRandom.Range(0, list.Count)];

    /// <summary>
    /// Anything but an array is copied first to learn its count, so the whole sequence is
    /// enumerated for one draw. An empty source throws.
    /// </summary>
    public static T GetRandom<T>(this IEnumerable<T> collection) => (collection as T[] ?? collection.ToArray()).GetRandom();

    public static bool IsNullOrEmpty<T>(this T[]? array) => array is null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? collection)
    {
        if (collection is null)
            return true;
        using var enumerator = collection.GetEnumerator();
        // One step is enough to decide, but a source that can be read only once loses that
        // element.
        return !enumerator.MoveNext();
    }

    /// <summary>The position wrapped into [0, length), or -1 (logged) for a null or empty array.</summary>
    public static int NextIndexInCircle<T>(this T[]? array, int desiredPosition)
    {
        if (array is null || array.Length == 0)
        {
            Log.Error("NextIndexInCircle Caused: source array is null or empty");
            return -1;
        }
        // The % operator keeps the sign of its left side, so the length is added and the remainder
        // taken again: with length 5, position -1 gives -1, then 4, and position 7 gives 2, then
        // 7, then 2.
        return (desiredPosition % array.Length + array.Length) % array.Length;
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, TValue value)
    {
        if (source.TryGetValue(key, out var existing))
            return existing;
        source[key] = value;
        return value;
    }

    /// <summary>
    /// The factory runs only for a missing key, unlike the overload that takes a value, which is
    /// built before the call. If the factory throws, this method stores nothing.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TValue> valueFactory)
    {
        if (source.TryGetValue(key, out var existing))
            return existing;
        var value = valueFactory(key);
        source[key] = value;
        return value;
    }

    /// <summary>
    /// Passing the argument separately lets the factory be a static lambda that captures nothing,
    /// so a call need not allocate a closure.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue, TArg>(this IDictionary<TKey, TValue> source, TKey key,
        Func<TKey, TArg, TValue> valueFactory, TArg factoryArgument)
    {
        if (source.TryGetValue(key, out var existing))
            return existing;
        var value = valueFactory(key, factoryArgument);
        source[key] = value;
        return value;
    }

    public static int FirstIndex<T>(this IList<T> source, Predicate<T> predicate)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (predicate(source[i]))
                return i;
        }
        return -1;
    }

    public static int FirstIndex<T>(this IEnumerable<T> source, Predicate<T> predicate)
    {
        var index = 0;
        foreach (var element in source)
        {
            if (predicate(element))
                return index;
            index++;
        }
        return -1;
    }

    public static int LastIndex<T>(this IList<T> source, Predicate<T> predicate)
    {
        for (var i = source.Count - 1; i >= 0; i--)
        {
            if (predicate(source[i]))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Overwrites the slots that exist and adds none: a new List given only a capacity has Count 0
    /// and stays empty.
    /// </summary>
    public static IList<T> FillBy<T>(this IList<T> source, Func<int, T> valueFactory)
    {
        for (var i = 0; i < source.Count; i++)
            source[i] = valueFactory(i);
        return source;
    }

    public static T[] FillBy<T>(this T[] source, Func<int, T> valueFactory)
    {
        for (var i = 0; i < source.Length; i++)
            source[i] = valueFactory(i);
        return source;
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var element in source)
            action(element);
    }

    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var index = 0;
        foreach (var element in source)
            action(element, index++);
    }

    /// <summary>Calls the function per element and drops its result; returned tasks are started, none awaited.</summary>
    public static void ForEach<T, TResult>(this IEnumerable<T> source, Func<T, TResult> func)
    {
        foreach (var element in source)
            func(element);
    }

    public static void ForEach<T, TResult>(this IEnumerable<T> source, Func<T, int, TResult> func)
    {
        var index = 0;
        foreach (var element in source)
            func(element, index++);
    }

    public static void For<T>(this T[] array, Action<T> action)
    {
        for (var i = 0; i < array.Length; i++)
            action(array[i]);
    }

    /// <summary>
    /// Count is read again at each step, so the action may append items, which are then visited
    /// too; a foreach over the list would throw.
    /// </summary>
    public static void For<T>(this List<T> array, Action<T> action)
    {
        for (var i = 0; i < array.Count; i++)
            action(array[i]);
    }
}
