using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>The one JSON setup of content: no CLR type names ever, "$" members kept as plain data, line info kept.</summary>
internal static class ContentJson
{
    public static readonly JsonLoadSettings LoadSettings = new()
    {
        CommentHandling = CommentHandling.Ignore,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        LineInfoHandling = LineInfoHandling.Load,
    };

    /// <summary>A serializer whose converters reach <paramref name="context"/> (the reader or writer of one file).</summary>
    public static JsonSerializer CreateSerializer(object context, EventHandler<Newtonsoft.Json.Serialization.ErrorEventArgs>? onError)
    {
        // Converters receive a proxy of this serializer, so its streaming context is the one way to reach the caller.
#pragma warning disable SYSLIB0050
        var streamingContext = new StreamingContext(StreamingContextStates.All, context);
#pragma warning restore SYSLIB0050
        var settings = new JsonSerializerSettings
        {
            ContractResolver = ContentContractResolver.Instance,
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            DateParseHandling = DateParseHandling.None,
            Formatting = Formatting.Indented,
            Context = streamingContext,
            Converters = { new StringEnumConverter(), new VectorConverter(), new AnimationCurveConverter() },
        };
        if (onError is not null)
            settings.Error = onError;
        return JsonSerializer.Create(settings);
    }

    /// <summary>The value the reader stands on, read past. Taken from the file's own tree when it can be, since that
    /// token keeps its absolute path and line, so errors can name them.</summary>
    public static JToken TokenAt(JsonReader reader)
    {
        if (reader is not JTokenReader { CurrentToken: { } current })
            return JToken.Load(reader);
        reader.Skip();
        return current;
    }

    /// <summary>Newtonsoft's message without the path and line it appends; content errors carry those separately.</summary>
    public static string MessageOf(Exception exception)
    {
        var message = exception.Message;
        var cut = message.IndexOf(" Path '", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    public static int LineOf(Exception exception) => exception switch
    {
        JsonReaderException reader => reader.LineNumber,
        JsonSerializationException serialization => serialization.LineNumber,
        _ => 0,
    };

    public static int LineOf(JToken token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
