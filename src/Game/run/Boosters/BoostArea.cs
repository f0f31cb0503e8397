using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Boosters;

/// <summary>Sits beside a trigger collider and names the boost settings of its area.</summary>
public sealed class BoostArea : Component, IBoostArea
{
    [Required][SerializeField] private BoostConfig _config = null!;

    public BoostConfig Config => _config;
}
