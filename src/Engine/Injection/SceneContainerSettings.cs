using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// How the container of one loaded scene hangs in the container tree, and what it installs around the scene's own
/// installers. The settings travel with the scene's load (<see cref="ProjectKernel.LoadSceneAsync"/>), so loads started
/// together never trade them.
/// </summary>
public sealed class SceneContainerSettings
{
    public static readonly SceneContainerSettings Default = new();

    /// <summary>The container the scene's container becomes a child of; null means the project container.</summary>
    public Container? Parent { get; init; }

    /// <summary>Runs on the scene's container before the scene's own installers.</summary>
    public Action<Container>? ExtraBindings { get; init; }

    /// <summary>Runs on the scene's container after the scene's own installers.</summary>
    public Action<Container>? ExtraBindingsLate { get; init; }

    private bool IsEmpty => Parent is null && ExtraBindings is null && ExtraBindingsLate is null;

    /// <summary>The settings <paramref name="scene"/>'s load carried, handed out once; the defaults when it carried none.</summary>
    internal static SceneContainerSettings TakeFrom(Scene scene)
    {
        var settings = scene.LoadSettings as SceneContainerSettings ?? Default;
        scene.LoadSettings = null;
        return settings;
    }

    /// <summary>Settings no context took would silently lose the parent and bindings their caller asked for, so that is an error.</summary>
    internal static void DropUntaken(Scene scene, string reason)
    {
        if (scene.LoadSettings is SceneContainerSettings { IsEmpty: false })
            Log.Error($"Scene '{scene}' {reason}: the container settings its load carried (parent, extra bindings) are dropped.");
        scene.LoadSettings = null;
    }
}
