using Engine.Scenes;

namespace Client.Game.Chests;

/// <summary>One chest of the game, a configuration asset of its own.</summary>
public sealed class ChestConfig
{
    [SerializeField] private ChestData _data;

    public ChestConfig()
    {
    }

    public ChestConfig(ChestData data) => _data = data;

    /// <summary>A copy of the chest's data; its reward list is shared.</summary>
    public ChestData Data => _data;
}
