using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Mathematics;

namespace Ostrel.Extensions;

/// <summary>Case conversions, Roman numerals, enumeration parsing and rich-text markup.</summary>
public static partial class StringExtensions
{
    private static readonly (int Value, string Symbol)[] RomanSymbols =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>hello_world-again to HelloWorldAgain; a word written wholly in capitals stays as it is.</summary>
    public static string ToCamelCase(this string message)
    {
        var spaced = message.Replace('-', ' ').Replace('_', ' ');
        return CultureInfo.InvariantCulture.TextInfo.ToTitleCase(spaced).Replace(" ", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>myXMLReader to My XML Reader, camelCaseString to Camel Case String.</summary>
    public static string SplitCamelCase(this string camelCaseString)
    {
        if (string.IsNullOrEmpty(camelCaseString))
            return camelCaseString;
        var split = BeforeCapitalisedWord().Replace(camelCaseString, " ");
        split = AfterLowerCase().Replace(split, " ");
        return char.ToUpper(split[0], CultureInfo.CurrentCulture) + split[1..];
    }

    public static T AsEnum<T>(this string source, bool ignoreCase) where T : struct, Enum => Enum.Parse<T>(source, ignoreCase);

    /// <summary>The Roman numeral of <paramref name="i"/>; empty for zero and below, repeated M from 4000 on.</summary>
    public static string ToRoman(this int i)
    {
        var builder = new StringBuilder();
        while (i > 0)
        {
            foreach (var (value, symbol) in RomanSymbols)
            {
                if (value > i)
                    continue;
                builder.Append(symbol);
                i -= value;
                break;
            }
        }
        return builder.ToString();
    }

    public static string Colored(this string? message, Colors color) => string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, message);

    public static string Colored(this string? message, Color color) => "<color=" + color.ToHex() + ">" + message + "</color>";

    public static string Colored(this string? message, string colorCode) => "<color=" + colorCode + ">" + message + "</color>";

    public static string Sized(this string? message, int size) => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, message);

    public static string Underlined(this string? message) => "<u>" + message + "</u>";

    public static string Bold(this string? message) => "<b>" + message + "</b>";

    public static string Italics(this string? message) => "<i>" + message + "</i>";

    public static string Red(this string? message) => message.Colored(Colors.red);

    public static string Green(this string? message) => message.Colored(Colors.green);

    public static string Yellow(this string? message) => message.Colored(Colors.yellow);

    public static string Blue(this string? message) => message.Colored(Colors.blue);

    // A capital run followed by a capitalised word: split before the word (XMLReader: XML Reader).
    [GeneratedRegex(@"(?<=\P{Ll})(?=\P{Ll}\p{Ll})")]
    private static partial Regex BeforeCapitalisedWord();

    // A lower-case letter followed by anything else: split after it (camelCase: camel Case, level2: level 2).
    [GeneratedRegex(@"(?<=\p{Ll})(?=\P{Ll})")]
    private static partial Regex AfterLowerCase();
}
