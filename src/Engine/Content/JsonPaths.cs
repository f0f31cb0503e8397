namespace Engine.Content;

internal static class JsonPaths
{
    /// <summary>Appends a field name or an "[index]" to a JSON path.</summary>
    public static string Combine(string path, string field)
    {
        if (path.Length == 0)
            return field;
        if (field.Length == 0)
            return path;
        return field[0] == '[' ? path + field : path + "." + field;
    }
}
