/*
 * Checks how CsvParser turns delimited text into a dictionary from each row's first cell to the
 * list of its remaining cells. Most cases flatten the table with Render for comparison in one
 * string. The rest cover quoting, choosing a delimiter from the file extension, and loading from
 * disk.
 */
using System.ComponentModel;
using System.Text;
using CSV;

namespace Game.Tests.core.Utils;

public class CsvParserTests
{
    private readonly CsvParser _parser = new();

    /// <summary>
    /// A row without values and a row with one empty value both render as "key:", so tests that
    /// must tell them apart compare the list itself.
    /// </summary>
    private static string Render(Dictionary<string, List<string>> table) =>
        string.Join(" | ", table.Select(pair => pair.Key + ":" + string.Join(";", pair.Value)));

    /// <summary>
    /// The first row with a given key wins, so a,2 is dropped after a,1. Two blank lines likewise
    /// collapse into one entry with an empty key, while a final line break adds no row.
    /// </summary>
    [Theory]
    [InlineData("a,b,c\r\nd,e", "a:b;c | d:e")]
    [InlineData("a,b,c\r\nd,e\r\n", "a:b;c | d:e")]
    [InlineData("a,b\r\nsingle", "a:b | single:")]
    [InlineData("a,b\r\n\r\n\r\nc,d", "a:b | : | c:d")]
    [InlineData("a,1\r\na,2\r\nb,3", "a:1 | b:3")]
    [InlineData("a,b\nc,d\re,f", "a:b | c:d | e:f")]
    [InlineData("a,,b", "a:;b")]
    [InlineData("a,", "a:")]
    [InlineData("k,x\"y,z\"w", "k:xy,zw")]
    [InlineData("k,\"a\"\"b\"", "k:a\"b")]
    [InlineData("k,\"\"\"\"", "k:\"\"")]
    [InlineData("k,\"unterminated,still", "k:unterminated,still")]
    public void Comma_table(string data, string expected) => Assert.Equal(expected, Render(_parser.Parse(data, Delimiter.Comma)));

    [Theory]
    [InlineData("k,\"\",b", new[] { "", "b" })]
    [InlineData("k,\"\"", new[] { "" })]
    [InlineData("k,\"\"\r\nn,1", new[] { "" })]
    public void An_empty_quoted_cell_is_empty(string data, string[] expected) =>
        Assert.Equal(expected, _parser.Parse(data, Delimiter.Comma)["k"]);

    [Fact]
    public void A_quoted_cell_keeps_line_breaks_and_delimiters()
    {
        // The lone line feed inside the quotes comes back as a carriage return plus line feed.
        var table = _parser.Parse("k,\"one\ntwo,three\"", Delimiter.Comma);
        Assert.Equal(["one\r\ntwo,three"], table["k"]);
    }

    [Fact]
    public void Tab_delimiter_treats_commas_as_text() =>
        Assert.Equal("a,b:c", Render(_parser.Parse("a,b\tc", Delimiter.Tab)));

    [Fact]
    public void Delimiter_failures_carry_their_messages()
    {
        var auto = Assert.Throws<InvalidEnumArgumentException>(() => _parser.Parse("a", Delimiter.Auto));
        Assert.Equal("Could not return char of Delimiter.Auto.", auto.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ((Delimiter)7).ToChar());
        var unknown = Assert.Throws<ArgumentException>(() => CsvParser.EstimateDelimiter("table.txt"));
        Assert.Equal("Delimiter estimation failed. Unknown Extension: .txt", unknown.Message);
        // The extension is matched without regard to case, and the dot in the directory name is
        // not mistaken for it.
        Assert.Equal(Delimiter.Tab, CsvParser.EstimateDelimiter("dir.v1/LOC.TSV"));
    }

    [Fact]
    public async Task Files_load_with_the_estimated_delimiter_and_without_the_byte_order_mark()
    {
        var path = Path.Combine(Path.GetTempPath(), $"csv-{Guid.NewGuid():N}.csv");
        try
        {
            // The file starts with a byte order mark. If loading kept it, it would become part of
            // the first key and the lookup of "code" would fail.
            File.WriteAllText(path, "code,en,fr\r\nhello,Hello,Bonjour", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            Assert.Equal(["en", "fr"], _parser.LoadFromPath(path)["code"]);
            Assert.Equal(["Hello", "Bonjour"], (await _parser.LoadFromPathAsync(path))["hello"]);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
