using Client.Common.Scenes;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>The level scenes, by scene id (the index into <see cref="Levels"/>), and how a loaded level is lit.</summary>
public sealed class LevelsConfig : IValidatable
{
    /// <summary>The asset that lists the game's level scenes; a level's scene id is an index into it.</summary>
    public const string ASSET_ID = "configs/game/levels";

    /// <summary>When true a loaded level becomes the active scene and its view prepares the scene's lighting.</summary>
    public bool activateLevelScene;

    /// <summary>Flat ambient colour for the one device whose sky lighting is unusable; components as authored.</summary>
    public Color fallbackColor = new(150f, 160f, 190f, 0f);

    [SerializeField] private SceneReference[] _levels = [];

    public IReadOnlyList<SceneReference> Levels => _levels;

    /// <summary>The scene of that id; an id out of range logs an error and falls back to the first level.</summary>
    public SceneReference GetLevel(int id)
    {
        if (id >= 0 && id < _levels.Length)
            return _levels[id];
        Log.Error("Index out of range!");
        return _levels.Length > 0
            ? _levels[0]
            : throw new InvalidOperationException($"No level scenes are configured, so level {id} has no fallback.");
    }

    public void Validate(ValidationContext context)
    {
        if (_levels.Length == 0)
            context.Error(nameof(_levels), "lists no level scene");
        for (var i = 0; i < _levels.Length; i++)
        {
            if (_levels[i] is not { HasAssetId: true })
                context.Error($"{nameof(_levels)}[{i}]", "is empty");
            else if (LevelScenesValidator.ProblemOf(context.Content, _levels[i].assetId) is { } problem)
                context.Error($"{nameof(_levels)}[{i}]", problem);
        }
    }

    internal void SetLevels(params SceneReference[] scenes) => _levels = scenes;
}
