namespace Engine.Content;

/// <summary>Where <see cref="IValidatable.Validate"/> reports problems; each names a field relative to the object checked.</summary>
public sealed class ValidationContext
{
    private readonly ContentReader _reader;
    private readonly string _objectPath;

    internal ValidationContext(ContentReader reader, string objectPath)
    {
        _reader = reader;
        _objectPath = objectPath;
    }

    /// <summary>The id of the asset, template or scene being checked.</summary>
    public string AssetId => _reader.Id;

    /// <summary>The content being read, so an object can check what it names in other files.</summary>
    public ContentLibrary Content => _reader.Library;

    public void Error(string field, string message) => _reader.Report(JsonPaths.Combine(_objectPath, field), message);
}
