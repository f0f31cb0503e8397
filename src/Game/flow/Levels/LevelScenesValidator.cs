using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Game.Levels;

/// <summary>
/// Checks the levels configuration against the content: every listed level must be a scene file that carries a
/// <see cref="LevelView"/>, since the game cannot place the skater or the camera in a level without one.
/// </summary>
public static class LevelScenesValidator
{
    private const string TYPE_KEY = "$type";

    /// <summary>One message per level that fails, naming its index and scene; empty when all are fine.</summary>
    public static IReadOnlyList<string> Validate(ContentLibrary content, LevelsConfig config)
    {
        var errors = new List<string>();
        for (var i = 0; i < config.Levels.Count; i++)
        {
            var id = config.Levels[i].assetId;
            if (!ContentFiles.TryGetRelativePath(id, ContentKind.Scene, out var file) || !content.Files.Exists(file))
                errors.Add($"Level {i}: scene '{id}' is not in the content.");
            else if (!TryParse(content.Files.FullPath(file), out var scene, out var parseError))
                errors.Add($"Level {i}: scene '{id}' is not valid JSON: {parseError}");
            else if (!DeclaresLevelView(scene))
                errors.Add($"Level {i}: scene '{id}' has no LevelView.");
        }
        return errors;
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
