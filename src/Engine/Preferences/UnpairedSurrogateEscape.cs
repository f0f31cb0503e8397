using System.Globalization;
using System.Text;

namespace Engine.Preferences;

/// <summary>
/// Text the file's UTF-8 cannot hold, an unpaired UTF-16 surrogate, written as "\uD800"; a backslash becomes "\\"
/// so the escape stays unambiguous. Only entries that need it are written this way, so the file stays readable.
/// </summary>
internal static class UnpairedSurrogateEscape
{
    private const char ESCAPE = '\\';
    private const char CODE_UNIT = 'u';
    private const int HEX_DIGITS = 4;

    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length + 8);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == ESCAPE)
                escaped.Append(ESCAPE).Append(ESCAPE);
            else if (char.IsSurrogate(c) && Utf16.IsUnpairedSurrogate(text, i))
                escaped.Append(ESCAPE).Append(CODE_UNIT).Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                escaped.Append(c);
        }
        return escaped.ToString();
    }

    /// <summary>The text <see cref="Escape"/> was given, or false when <paramref name="escaped"/> holds a broken escape.</summary>
    public static bool TryUnescape(string escaped, out string text)
    {
        var unescaped = new StringBuilder(escaped.Length);
        text = "";
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c != ESCAPE)
            {
                unescaped.Append(c);
                continue;
            }
            if (i + 1 < escaped.Length && escaped[i + 1] == ESCAPE)
            {
                unescaped.Append(ESCAPE);
                i++;
                continue;
            }
            if (i + 1 + HEX_DIGITS >= escaped.Length || escaped[i + 1] != CODE_UNIT ||
                !ushort.TryParse(escaped.AsSpan(i + 2, HEX_DIGITS), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                return false;
            unescaped.Append((char)unit);
            i += 1 + HEX_DIGITS;
        }
        text = unescaped.ToString();
        return true;
    }
}
