/*
 * Turns delimited text into a dictionary from each row's first cell to the list of its other
 * cells. The two load methods read the file, settle the delimiter from the argument or the path's
 * extension, and hand the text to Parse. Parse makes every line break CRLF, then walks the
 * characters once, filling a cell buffer that EndCell moves into the row and EndRow moves into the
 * table. All working state is local to the call.
 */
using System.Text;

namespace CSV;

/// <summary>
/// A stateless table parser. Quotes toggle quoted mode wherever they stand, a doubled quote is a literal quote,
/// and in quoted mode delimiters and line breaks belong to the cell. The first row under a key wins.
/// </summary>
public sealed class CsvParser : ICsvParser
{
    private const char QUOTE = '"';
    private const string LINE_BREAK = "\r\n";

    public Dictionary<string, List<string>> LoadFromPath(string path, Delimiter delimiter = Delimiter.Auto, Encoding? encoding = null)
    {
        var text = File.ReadAllText(path, encoding ?? Encoding.UTF8);
        return Parse(text, Resolve(delimiter, path));
    }

    public async Task<Dictionary<string, List<string>>> LoadFromPathAsync(string path, Delimiter delimiter = Delimiter.Auto,
        Encoding? encoding = null)
    {
        // A byte order mark in the file overrides the encoding argument, as File.ReadAllText does
        // in LoadFromPath.
        using var reader = new StreamReader(path, encoding ?? Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var text = await reader.ReadToEndAsync();
        return Parse(text, Resolve(delimiter, path));
    }

    public static Delimiter EstimateDelimiter(string path)
    {
        // The last dot is sought in the whole path, so a dotted folder with an undotted file name
        // gives text such as ".b/table" and ends in the exception.
        var dot = path.LastIndexOf('.');
        var extension = dot < 0 ? string.Empty : path[dot..];
        if (extension.Equals(".csv", StringComparison.OrdinalIgnoreCase))
            return Delimiter.Comma;
        if (extension.Equals(".tsv", StringComparison.OrdinalIgnoreCase))
            return Delimiter.Tab;
        throw new ArgumentException("Delimiter estimation failed. Unknown Extension: " + extension);
    }

    public Dictionary<string, List<string>> Parse(string data, Delimiter delimiter)
    {
        var d = delimiter.ToChar();
        var text = NormalizeLineBreaks(data);
        var table = new Dictionary<string, List<string>>();
        var row = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        // An empty quoted cell ("") holds no character, yet it is a cell that the end of the text must close.
        var cellOpened = false;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var hasNext = i + 1 < text.Length;
            if (c == d)
            {
                if (quoted)
                    cell.Append(d);
                else
                    EndCell(row, cell, ref cellOpened);
                i++;
            }
            else if (c == '\r' && hasNext && text[i + 1] == '\n')
            {
                if (quoted)
                {
                    cell.Append(LINE_BREAK);
                }
                else
                {
                    EndCell(row, cell, ref cellOpened);
                    EndRow(table, ref row);
                }
                i += 2;
            }
            else if (c == QUOTE && hasNext && text[i + 1] == QUOTE)
            {
                // Outside quotes, a pair that makes up the whole cell is an empty cell: a,"",b
                // gives a, an empty string and b. Any other pair appends one quote, as in "a""b",
                // which gives a"b.
                if (!quoted && cell.Length == 0 && !cellOpened && EndsCell(text, i + 2, d))
                    cellOpened = true;
                else
                    cell.Append(QUOTE);
                i += 2;
            }
            else if (c == QUOTE)
            {
                quoted = !quoted;
                i++;
            }
            else
            {
                cell.Append(c);
                i++;
            }
        }
        // Closes a last row that has no line break after it. After a trailing break outside quotes
        // all three tests are false, so no extra row appears.
        if (row.Count > 0 || cell.Length > 0 || cellOpened)
        {
            EndCell(row, cell, ref cellOpened);
            EndRow(table, ref row);
        }
        return table;
    }

    private static Delimiter Resolve(Delimiter delimiter, string path) =>
        delimiter == Delimiter.Auto ? EstimateDelimiter(path) : delimiter;

    /// <summary>Whether position <paramref name="i"/> is the end of a cell: the text's end, a delimiter or a line break.</summary>
    private static bool EndsCell(string text, int i, char d) =>
        i >= text.Length || text[i] == d || (text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n');

    /// <summary>
    /// CRLF is reduced to LF first; otherwise its CR would become a second LF and one break would
    /// count as two.
    /// </summary>
    private static string NormalizeLineBreaks(string data) =>
        data.Replace(LINE_BREAK, "\n", StringComparison.Ordinal).Replace('\r', '\n').Replace("\n", LINE_BREAK, StringComparison.Ordinal);

    private static void EndCell(List<string> row, StringBuilder cell, ref bool cellOpened)
    {
        row.Add(cell.ToString());
        cell.Clear();
        cellOpened = false;
    }

    /// <summary>
    /// EndCell must run first, since row[0] needs a cell; a blank line therefore gets the empty
    /// string as its key. The table keeps the list itself, so the caller's row is replaced by a new
    /// list, not cleared.
    /// </summary>
    private static void EndRow(Dictionary<string, List<string>> table, ref List<string> row)
    {
        var key = row[0];
        row.RemoveAt(0);
        table.TryAdd(key, row);
        row = [];
    }
}
