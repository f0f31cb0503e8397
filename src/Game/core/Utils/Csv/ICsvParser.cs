using System.Text;

namespace CSV;

/// <summary>Parses delimiter-separated tables into a map from each row's first cell to its remaining cells.</summary>
public interface ICsvParser
{
    Dictionary<string, List<string>> LoadFromPath(string path, Delimiter delimiter, Encoding? encoding);

    Task<Dictionary<string, List<string>>> LoadFromPathAsync(string path, Delimiter delimiter, Encoding? encoding);

    Dictionary<string, List<string>> Parse(string data, Delimiter delimiter);
}
