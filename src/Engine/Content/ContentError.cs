namespace Engine.Content;

/// <summary>One problem found in a content file: the file under the content folder, the JSON path of the field, what is wrong.</summary>
public sealed record ContentError(string File, string Path, string Message, int Line = 0)
{
    public override string ToString()
    {
        var where = Path.Length == 0 ? File : $"{File} at '{Path}'";
        return Line > 0 ? $"{where} (line {Line}): {Message}" : $"{where}: {Message}";
    }
}
