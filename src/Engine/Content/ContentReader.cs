using Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Reads one content file: parses it, fills objects from it, resolves its references, then runs the load hooks and
/// validation of every object it made. Problems are reported with the file and JSON path and never thrown.
/// </summary>
internal sealed class ContentReader
{
    private const string TYPE_KEY = "$type";
    private const string ASSET_KEY = "$asset";
    private const string REFERENCE_KEY = "$ref";

    private readonly ContentLibrary _library;
    private readonly List<(object Instance, string Path)> _loaded = [];
    private readonly List<Component> _referencedComponents = [];

    public ContentReader(ContentLibrary library, string id, string file)
    {
        _library = library;
        Id = id;
        File = file;
        Serializer = ContentJson.CreateSerializer(this, OnSerializerError);
    }

    public string Id { get; }

    public ContentLibrary Library => _library;

    public string File { get; }

    public JsonSerializer Serializer { get; }

    /// <summary>The layer names object nodes may use.</summary>
    public LayerTable Layers => _library.Layers;

    /// <summary>The objects of the scene or template being read, for "$ref" fields; null in configuration assets.</summary>
    public SceneReferences? References { get; set; }

    public bool HasErrors { get; private set; }

    /// <summary>The last problem reported in this file.</summary>
    public ContentError? LastError { get; private set; }

    /// <summary>Values missing so far: required fields left out, and values the file names that could not be made.</summary>
    public int MissingValues { get; private set; }

    /// <summary>Every component a "$ref" of this file resolved to, in the order read.</summary>
    public IReadOnlyList<Component> ReferencedComponents => _referencedComponents;

    public static ContentReader Of(JsonSerializer serializer) =>
        serializer.Context.Context as ContentReader ?? throw new InvalidOperationException("Content values are read through a ContentReader.");

    /// <summary>The file's JSON tree, or null (reported) when it cannot be read or parsed.</summary>
    public JToken? Parse()
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(_library.Files.FullPath(File));
        }
        catch (IOException exception)
        {
            Report(string.Empty, $"cannot be read: {exception.Message}");
            return null;
        }
        try
        {
            // Dates stay text: content fields are read as declared, never guessed from the look of a string.
            using var json = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JToken.ReadFrom(json, ContentJson.LoadSettings);
            while (json.Read())
            {
                if (json.TokenType != JsonToken.Comment)
                    throw new JsonReaderException($"Additional text after the end of the content, line {json.LineNumber}.");
            }
            return root;
        }
        catch (JsonReaderException exception)
        {
            Report(exception.Path ?? string.Empty, $"is not valid JSON: {ContentJson.MessageOf(exception)}", exception.LineNumber);
            return null;
        }
    }

    /// <summary>A class-typed value: an asset or scene reference, a "$type" object, or a plain nested object.</summary>
    public object? ReadValue(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
            return null;
        // Every way of failing below has been reported; the count tells a scene which components lack a value.
        var value = ReadGivenValue(token, type);
        if (value is null)
            MissingValues++;
        return value;
    }

    /// <summary>Makes the object an object token names: the registered class of its "$type", else the field's own class.</summary>
    public object? CreateInstance(JObject obj, Type type)
    {
        var concrete = type;
        if (obj.TryGetValue(TYPE_KEY, StringComparison.Ordinal, out var typeToken))
        {
            if (typeToken.Type != JTokenType.String || !_library.Types.TryResolve((string)typeToken!, out concrete))
            {
                Report(obj.Path, $"unknown type '{typeToken}'; only registered short names can be used", ContentJson.LineOf(typeToken));
                return null;
            }
            if (!type.IsAssignableFrom(concrete))
            {
                Report(obj.Path, $"type '{typeToken}' is not a {type.Name}", ContentJson.LineOf(typeToken));
                return null;
            }
        }
        else if (type.IsAbstract || type.IsInterface)
        {
            Report(obj, $"a {type.Name} needs a \"$type\" naming a registered class");
            return null;
        }
        if (!TypeRegistry.HasParameterlessConstructor(concrete))
        {
            Report(obj, $"{concrete.Name} has no parameterless constructor, so content cannot make one");
            return null;
        }
        return Activator.CreateInstance(concrete, nonPublic: true);
    }

    /// <summary>Sets the fields of <paramref name="instance"/> from <paramref name="obj"/> and checks unknown and required ones.</summary>
    public void Populate(object instance, JObject obj, IReadOnlySet<string>? reservedKeys = null)
    {
        var contract = (JsonObjectContract)Serializer.ContractResolver.ResolveContract(instance.GetType());
        foreach (var property in obj.Properties())
        {
            if (property.Name == TYPE_KEY || reservedKeys?.Contains(property.Name) == true)
                continue;
            if (contract.Properties.GetClosestMatchProperty(property.Name) is not { Ignored: false })
                Report(property, $"unknown field '{property.Name}' on {instance.GetType().Name}");
        }

        // Unknown members (reserved "$" keys among them) are skipped by the serializer; they were reported above.
        using (var reader = new JTokenReader(obj))
            Serializer.Populate(reader, instance);

        foreach (var property in ContentContractResolver.Instance.RequiredProperties(contract))
        {
            if (obj.GetValue(property.PropertyName!, StringComparison.OrdinalIgnoreCase) is null or { Type: JTokenType.Null })
            {
                MissingValues++;
                Report(JsonPaths.Combine(obj.Path, property.PropertyName!), "is required", ContentJson.LineOf(obj));
            }
        }
        _loaded.Add((instance, obj.Path));
    }

    /// <summary>A plain value (number, vector, text) read with the content serializer; default when reported.</summary>
    // Not ToObject<T>: a reported value comes back as null, which would not unbox into a value type.
    public T? ReadPlain<T>(JToken token) => token.ToObject(typeof(T), Serializer) is T value ? value : default;

    /// <summary>Runs the load hooks, then the validation, of every object read, innermost first.</summary>
    public void Finish()
    {
        foreach (var (instance, _) in _loaded)
            (instance as IAfterLoad)?.OnAfterLoad();
        foreach (var (instance, path) in _loaded)
            (instance as IValidatable)?.Validate(new ValidationContext(this, path));
    }

    public void Report(JToken token, string message) => Report(token.Path, message, ContentJson.LineOf(token));

    public void Report(string path, string message, int line = 0)
    {
        HasErrors = true;
        LastError = new ContentError(File, path, message, line);
        _library.Record(LastError);
    }

    private object? ReadGivenValue(JToken token, Type type)
    {
        if (token is JObject obj)
        {
            if (obj.TryGetValue(ASSET_KEY, StringComparison.Ordinal, out var assetId))
                return ResolveAsset(obj, assetId, type);
            if (obj.TryGetValue(REFERENCE_KEY, StringComparison.Ordinal, out var reference))
                return ResolveReference(obj, reference, type);
        }
        if (SceneObjects.IsSceneType(type))
        {
            Report(token, $"a {type.Name} field takes {{\"$ref\": \"path or #id\"}} or {{\"$asset\": \"template id\"}}");
            return null;
        }
        if (token is not JObject fields)
        {
            Report(token, $"expected an object for {type.Name}, found {token.Type}");
            return null;
        }
        var instance = CreateInstance(fields, type);
        if (instance is not null)
            Populate(instance, fields);
        return instance;
    }

    private object? ResolveAsset(JObject obj, JToken idToken, Type type)
    {
        if (idToken.Type != JTokenType.String || obj.Count != 1)
        {
            Report(obj, "an asset reference is {\"$asset\": \"id\"} and nothing else");
            return null;
        }
        var id = (string)idToken!;
        var problem = SceneObjects.IsSceneType(type)
            ? _library.Templates.Resolve(id, type, out var value)
            : _library.Assets.Resolve(id, type, out value);
        if (problem is not null)
            Report(obj, problem);
        return value;
    }

    private object? ResolveReference(JObject obj, JToken reference, Type type)
    {
        if (reference.Type != JTokenType.String || obj.Count != 1)
        {
            Report(obj, "an object reference is {\"$ref\": \"path or #id\"} and nothing else");
            return null;
        }
        if (References is null)
        {
            Report(obj, "object references work only inside scenes and templates");
            return null;
        }
        var problem = References.Resolve((string)reference!, type, out var value);
        if (problem is not null)
            Report(obj, problem);
        else if (value is Component component)
            _referencedComponents.Add(component);
        return value;
    }

    private void OnSerializerError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
    {
        var exception = args.ErrorContext.Error;
        Report(args.ErrorContext.Path ?? string.Empty, ContentJson.MessageOf(exception), ContentJson.LineOf(exception));
        args.ErrorContext.Handled = true;
    }
}
