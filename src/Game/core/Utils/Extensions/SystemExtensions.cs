using System.Globalization;

namespace Ostrel.Extensions;

public static class SystemExtensions
{
    public static bool Is<T>(this object? source) => source is T;

    public static T? As<T>(this object? source) where T : class => source as T;

    /// <summary>
    /// Converts a convertible value by the runtime's general conversion, reading and writing numbers the same way on
    /// every machine; fails when it cannot.
    /// </summary>
    public static T Cast<T>(this object? source) => (T)Convert.ChangeType(source, typeof(T), CultureInfo.InvariantCulture)!;
}
