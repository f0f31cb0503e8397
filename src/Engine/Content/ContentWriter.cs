/*
 * Turns one object graph into indented JSON text. Write starts at the root and WriteObject emits
 * its members; ContentObjectConverter finds this writer again through the serializer's context and
 * calls WriteValue, which writes an asset id or goes back into WriteObject, so nesting works by
 * mutual recursion. A value that has neither an id nor a registered name where one is needed ends
 * the write with an exception.
 */
using Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Content;

/// <summary>
/// Writes one configuration asset back to JSON in the form it is read from: a root "$type", other assets and
/// templates as {"$asset": id}, a "$type" wherever a value's class differs from its field's.
/// </summary>
internal sealed class ContentWriter
{
    private const string TYPE_KEY = "$type";
    private const string ASSET_KEY = "$asset";

    private readonly ContentLibrary _library;
    private readonly object _root;
    private readonly JsonSerializer _serializer;

    public ContentWriter(ContentLibrary library, object root)
    {
        _library = library;
        _root = root;
        // No error handler is passed, so a failure while serializing reaches the caller of Write
        // as an exception.
        _serializer = ContentJson.CreateSerializer(this, null);
    }

    public static ContentWriter Of(JsonSerializer serializer) =>
        serializer.Context.Context as ContentWriter ?? throw new InvalidOperationException("Content values are written through a ContentWriter.");

    public string Write()
    {
        using var text = new StringWriter();
        // Closing the JSON writer flushes it, so the text is complete before it is taken.
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            WriteObject(writer, _root, writeType: true);
        return text.ToString();
    }

    public void WriteValue(JsonWriter writer, object value, bool writeType)
    {
        if (!ReferenceEquals(value, _root) && _library.TryGetIdOf(value, out var id))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(ASSET_KEY);
            writer.WriteValue(id);
            writer.WriteEndObject();
            return;
        }
        if (value is EngineObject or Transform)
            throw new InvalidOperationException($"'{value}' is not a template; configuration assets can only reference objects that are.");
        WriteObject(writer, value, writeType);
    }

    /// <summary>
    /// The hook runs before any member is read, so what it folds into the fields is what gets
    /// written.
    /// </summary>
    private void WriteObject(JsonWriter writer, object value, bool writeType)
    {
        (value as IBeforeSave)?.OnBeforeSave();
        var contract = (JsonObjectContract)_serializer.ContractResolver.ResolveContract(value.GetType());
        writer.WriteStartObject();
        if (writeType)
        {
            if (!_library.Types.TryGetName(value.GetType(), out var shortName))
                throw new InvalidOperationException($"'{value.GetType().FullName}' has no registered short name, so it cannot be written.");
            writer.WritePropertyName(TYPE_KEY);
            writer.WriteValue(shortName);
        }
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable)
                continue;
            var member = property.ValueProvider!.GetValue(value);
            writer.WritePropertyName(property.PropertyName!);
            // A converter set on the property is called directly, because Serialize receives only
            // the value and would not know of it. Null members go to the serializer, which writes
            // a JSON null.
            if (member is not null && property.Converter is { } converter)
                converter.WriteJson(writer, member, _serializer);
            else
                _serializer.Serialize(writer, member);
        }
        writer.WriteEndObject();
    }
}
