/*
 * Names the delimiter choices of the CSV parser and maps them to characters; Auto has none, so it
 * must be resolved from a path before ToChar.
 */
using System.ComponentModel;

namespace CSV;

public enum Delimiter
{
    Auto = 0,
    Comma = 1,
    Tab = 2,
}

public static class DelimiterExtensions
{
    public static char ToChar(this Delimiter delimiter) => delimiter switch
    {
        Delimiter.Comma => ',',
        Delimiter.Tab => '\t',
        Delimiter.Auto => throw new InvalidEnumArgumentException("Could not return char of Delimiter.Auto."),
        _ => throw new ArgumentOutOfRangeException(nameof(delimiter), delimiter, null),
    };
}
