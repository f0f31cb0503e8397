using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Ostrel.Console;

namespace Client.Game.DevTools;

/// <summary>
/// Finds the console's lock: a "console-lock.json" in the user's data folder when there is one, else the game's
/// content setting. A damaged lock refuses every entry, with one warning.
/// </summary>
public static class ConsoleLock
{
    public const string CONTENT_ID = "configs/debug/console-lock";
    public const string USER_FILE_NAME = "console-lock.json";

    public static Authentication Load(ContentLibrary content, DataFolders folders)
    {
        var userFile = Path.Combine(folders.Data, USER_FILE_NAME);
        if (File.Exists(userFile))
            return FromFile(userFile);
        return content.Assets.TryGet<ConsoleLockConfig>(CONTENT_ID, out var config)
            ? Authentication.From(config, CONTENT_ID)
            : Authentication.Refusing();
    }

    private static Authentication FromFile(string path)
    {
        try
        {
            if (JsonConvert.DeserializeObject<ConsoleLockConfig>(File.ReadAllText(path)) is { } config)
                return Authentication.From(config, path);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Console lock '{path}' cannot be read ({exception.Message}); the console stays locked.");
            return Authentication.Refusing();
        }
        Log.Warning($"Console lock '{path}' is empty; the console stays locked.");
        return Authentication.Refusing();
    }
}
