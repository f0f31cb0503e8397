using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Client.Startup;

/// <summary>
/// What the game reads before it starts: its content folder and the project context. It needs no runtime, so the
/// desktop program reads it on a worker thread while the window opens.
/// </summary>
public sealed class GameStartContent
{
    private GameStartContent(ContentLibrary content, ProjectContextConfig projectConfig, string root)
    {
        Content = content;
        ProjectConfig = projectConfig;
        Root = root;
    }

    public ContentLibrary Content { get; }

    public ProjectContextConfig ProjectConfig { get; }

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The content under <paramref name="root"/>, its layers declared in <paramref name="layers"/>; null (logged) when the project context cannot be read.</summary>
    public static GameStartContent? Read(string root, LayerTable layers)
    {
        var content = GameContent.Open(root, layers);
        if (content.Assets.TryGet<ProjectContextConfig>(GameBoot.PROJECT_CONTEXT_ID, out var projectConfig))
            return new GameStartContent(content, projectConfig, root);
        Log.Error($"Project context '{GameBoot.PROJECT_CONTEXT_ID}' cannot be read from '{root}'; the game does not start.");
        return null;
    }
}
