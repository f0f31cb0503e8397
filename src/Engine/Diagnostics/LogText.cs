using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Makes text safe to read in a log: control characters, line and paragraph separators, direction overrides and
/// unpaired surrogates become escapes ("\n", "\u0000"), so text from a file or an address can neither cut a line,
/// forge the next one nor change how it reads.
/// </summary>
public static class LogText
{
    /// <summary>The text with those characters escaped; the same string, unallocated, when there are none.</summary>
    /// <param name="text">Text from outside: file content, a URL, a path.</param>
    /// <param name="keepLineBreaks">Keeps "\n" and "\r\n", for an exception's trace, whose lines are the point.</param>
    public static string Escape(string text, bool keepLineBreaks = false)
    {
        var first = 0;
        while (first < text.Length && !NeedsEscape(text, first, keepLineBreaks))
            first++;
        if (first == text.Length)
            return text;

        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!NeedsEscape(text, i, keepLineBreaks))
                escaped.Append(c);
            else if (c == '\n')
                escaped.Append("\\n");
            else if (c == '\r')
                escaped.Append("\\r");
            else if (c == '\t')
                escaped.Append("\\t");
            else
                escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(string text, int index, bool keepLineBreaks)
    {
        var c = text[index];
        if (keepLineBreaks && (c == '\n' || (c == '\r' && index + 1 < text.Length && text[index + 1] == '\n')))
            return false;
        return char.IsControl(c)
               || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069')
               || (char.IsSurrogate(c) && Utf16.IsUnpairedSurrogate(text, index));
    }
}
