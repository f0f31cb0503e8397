/*
 * Tests string helpers for Roman numerals, word splitting and joining, and rich text tags, and the
 * helpers that convert strings and objects to enums and other types. Each test calls the helpers
 * directly and needs no host or shared state.
 */
using Engine.Mathematics;
using Ostrel.Extensions;

namespace Game.Tests.core.Utils;

public class StringSystemExtensionsTests
{
    /// <summary>
    /// Zero and negative numbers give an empty string. M is the largest symbol, so it simply
    /// repeats from 4000 on.
    /// </summary>
    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(40, "XL")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(4000, "MMMM")]
    public void ToRoman_table(int value, string expected) => Assert.Equal(expected, value.ToRoman());

    /// <summary>
    /// A run of capitals stays one word up to the capital that starts the next. An existing space
    /// is kept and another is added, hence the two in "Ab  cd".
    /// </summary>
    [Theory]
    [InlineData("myXMLReader", "My XML Reader")]
    [InlineData("camelCaseString", "Camel Case String")]
    [InlineData("level2", "Level 2")]
    [InlineData("ab cd", "Ab  cd")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void SplitCamelCase_table(string input, string expected) => Assert.Equal(expected, input.SplitCamelCase());

    /// <summary>
    /// Only separators mark words. "LevelStart" has none, so its inner capital is lowered, while an
    /// all-capital word is left alone.
    /// </summary>
    [Theory]
    [InlineData("hello_world-again", "HelloWorldAgain")]
    [InlineData("LevelStart", "Levelstart")]
    [InlineData("XML", "XML")]
    public void ToCamelCase_table(string input, string expected) => Assert.Equal(expected, input.ToCamelCase());

    [Fact]
    public void Markup_wraps_the_message()
    {
        Assert.Equal("hi".Red(), "hi".Colored(Colors.red));
        Assert.Equal("<color=red>hi</color>", "hi".Red());
        // Channels are cut, not rounded: 0.5 * 255 = 127.5 becomes 127, which is 7F.
        Assert.Equal("<color=#FF7F00>hi</color>", "hi".Colored(new Color(1f, 0.5f, 0f)));
        Assert.Equal("<size=12>hi</size>", "hi".Sized(12));
        Assert.Equal("<b></b>", ((string?)null).Bold());
        Assert.Equal("<i><u>x</u></i>", "x".Underlined().Italics());
    }

    [Fact]
    public void Enum_and_type_conversions()
    {
        Assert.Equal(Colors.teal, "TEAL".AsEnum<Colors>(true));
        // Digits are read as the enum's numeric value, not as a name.
        Assert.Equal(Colors.navy, "13".AsEnum<Colors>(false));
        Assert.Throws<ArgumentException>(() => "TEAL".AsEnum<Colors>(false));
        Assert.Throws<ArgumentNullException>(() => ((string)null!).AsEnum<Colors>(true));
        Assert.False(((object?)null).Is<string>());
        // As returns null when the type does not match, whereas Cast converts the value and throws
        // if the text cannot be parsed.
        Assert.Null(SystemExtensions.As<string>(42));
        Assert.Equal(42, SystemExtensions.Cast<int>("42"));
        Assert.Throws<FormatException>(() => SystemExtensions.Cast<int>("x"));
    }
}
