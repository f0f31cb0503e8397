/*
 * Checks that InputField handles text by whole characters, even those that take two UTF-16 code
 * units. Input arrives as single code units through OnCharacter, as keys through OnKey, or by
 * setting Text, and the tests compare the resulting Text and what the text component displays.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    // One character typed as two UTF-16 halves; the cases write it "E", and its halves alone "H" and "L".
    private const string EMOJI = "\U0001F600";

    /// <summary>
    /// The limit counts UTF-16 units, and 0 means none. With 2, "a" leaves one unit, so the emoji
    /// is dropped whole and "b" still fits; with 3, "a" and the emoji fill it. A half without its
    /// partner is discarded.
    /// </summary>
    [Theory]
    [InlineData(0, "aEb", "aEb")]
    [InlineData(2, "aEb", "ab")]
    [InlineData(3, "aEb", "aE")]
    [InlineData(0, "aHb", "ab")]
    [InlineData(0, "aLb", "ab")]
    public void Typing_takes_characters_beyond_the_basic_plane_whole_or_not_at_all(int limit, string typed, string expected)
    {
        typed = typed.Replace("E", EMOJI).Replace("H", EMOJI[..1]).Replace("L", EMOJI[1..]);
        expected = expected.Replace("E", EMOJI);
        using var host = new HeadlessHost();
        var field = new GameObject("field").AddComponent<InputField>();
        field.CharacterLimit = limit;

        // Iterating a string yields code units, so the emoji reaches the field in two separate
        // calls.
        foreach (var c in typed)
            field.OnCharacter(c);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Backspace_and_the_character_limit_never_leave_half_a_character()
    {
        using var host = new HeadlessHost();
        var field = new GameObject("field").AddComponent<InputField>();
        field.Text = "a" + EMOJI;

        field.OnKey(UiKey.Backspace);
        Assert.Equal("a", field.Text);

        // The limit also applies to assigned text: "a" and the emoji need 3 units, and a plain cut
        // at 2 would keep half of the emoji.
        field.CharacterLimit = 2;
        field.Text = "a" + EMOJI;
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void A_masked_field_shows_a_dot_per_character_and_keeps_the_text()
    {
        using var host = new HeadlessHost();
        var field = new GameObject("field").AddComponent<InputField>();
        field.TextComponent = new GameObject("text").AddComponent<Text>();
        field.Masked = true;

        field.Text = "secret";

        // Masking changes just what is displayed, six dots for six letters, while Text keeps the
        // real value.
        Assert.Equal(("secret", "\u2022\u2022\u2022\u2022\u2022\u2022"), (field.Text, field.TextComponent.Value));
    }
}
