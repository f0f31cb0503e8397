namespace Engine.Injection;

/// <summary>How the next scene context to start hangs in the container tree, and what it installs around its own installers.</summary>
public sealed class NextSceneSettings
{
    public static readonly NextSceneSettings Default = new();

    /// <summary>The container the scene's container becomes a child of; null means the project container.</summary>
    public Container? Parent { get; init; }

    /// <summary>Runs on the scene's container before the scene's own installers.</summary>
    public Action<Container>? ExtraBindings { get; init; }

    /// <summary>Runs on the scene's container after the scene's own installers.</summary>
    public Action<Container>? ExtraBindingsLate { get; init; }
}
