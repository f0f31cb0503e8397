using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Game.Levels;

/// <summary>
/// Checks a configured level against the content: it must be a scene file that carries a <see cref="LevelView"/>,
/// since the game cannot place the skater or the camera in a level without one.
/// </summary>
public static class LevelScenesValidator
{
    private const string TYPE_KEY = "$type";

    /// <summary>What is wrong with the level scene of that id, or null when it is fine.</summary>
    public static string? ProblemOf(ContentLibrary content, string sceneId)
    {
        if (!ContentFiles.TryGetRelativePath(sceneId, ContentKind.Scene, out var file) || !content.Files.Exists(file))
            return $"scene '{sceneId}' is not in the content";
        if (!TryParse(content.Files.FullPath(file), out var scene, out var parseError))
            return $"scene '{sceneId}' is not valid JSON: {parseError}";
        return DeclaresLevelView(scene) ? null : $"scene '{sceneId}' has no {nameof(LevelView)}";
    }

    // A broken file is one more error in the report, as everywhere else bad content is.
    private static bool TryParse(string path, out JToken scene, out string error)
    {
        try
        {
            scene = JToken.Parse(File.ReadAllText(path));
            error = "";
            return true;
        }
        catch (JsonReaderException exception)
        {
            scene = JValue.CreateNull();
            error = exception.Message;
            return false;
        }
    }

    private static bool DeclaresLevelView(JToken token) => token switch
    {
        JObject obj when obj[TYPE_KEY] is JValue { Value: nameof(LevelView) } => true,
        JContainer container => container.Children().Any(DeclaresLevelView),
        _ => false,
    };
}
