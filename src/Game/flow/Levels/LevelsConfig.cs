using Client.Common.Scenes;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>The level scenes, by scene id (the index into <see cref="Levels"/>), and how a loaded level is lit.</summary>
public sealed class LevelsConfig : IValidatable
{
    /// <summary>When true a loaded level becomes the active scene and its view prepares the scene's lighting.</summary>
    public bool activateLevelScene;

    /// <summary>Flat ambient colour for the one device whose sky lighting is unusable; components as authored.</summary>
    public Color fallbackColor = new(150f, 160f, 190f, 0f);

    [SerializeField] private SceneReference[] levels = [];

    public IReadOnlyList<SceneReference> Levels => levels;

    /// <summary>The scene of that id; an id out of range logs an error and falls back to the first level.</summary>
    public SceneReference GetLevel(int id)
    {
        if (id >= 0 && id < levels.Length)
            return levels[id];
        Log.Error("Index out of range!");
        return levels.Length > 0
            ? levels[0]
            : throw new InvalidOperationException($"No level scenes are configured, so level {id} has no fallback.");
    }

    public void Validate(ValidationContext context)
    {
        if (levels.Length == 0)
            context.Error(nameof(levels), "lists no level scene");
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] is not { HasAssetId: true })
                context.Error($"{nameof(levels)}[{i}]", "is empty");
            else if (LevelScenesValidator.ProblemOf(context.Content, levels[i].assetId) is { } problem)
                context.Error($"{nameof(levels)}[{i}]", problem);
        }
    }

    internal void SetLevels(params SceneReference[] scenes) => levels = scenes;
}
