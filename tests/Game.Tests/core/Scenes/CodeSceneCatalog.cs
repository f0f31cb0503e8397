using Engine.Injection;
using Engine.Scenes;

namespace Game.Tests.core.Scenes;

/// <summary>Scenes made in code by name: each has a scene context (running the installers given) and whatever else the test adds.</summary>
internal sealed class CodeSceneCatalog : ISceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> _scenes = [];

    public CodeSceneCatalog Add(string name, Action<Scene> build)
    {
        _scenes[name] = build;
        return this;
    }

    /// <summary>A scene holding only a scene context that runs <paramref name="installers"/>.</summary>
    public CodeSceneCatalog AddWithContext(string name, params string[] installers) =>
        Add(name, scene => new GameObject("SceneContext", scene).AddComponent<SceneContext>().Installers = [.. installers]);

    public ISceneBuilder? Find(string nameOrReference) =>
        _scenes.TryGetValue(nameOrReference, out var build) ? new Builder(nameOrReference, build) : null;

    private sealed class Builder(string name, Action<Scene> build) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene) => build(scene);
    }
}
