using Engine.Scenes;

namespace Client.Game.Trigger;

/// <summary>The layer numbers the run's code compares against, looked up by name once; -1 for a name not declared.</summary>
public sealed class LayersData(LayerTable layers)
{
    public int ObstacleLayer { get; } = layers.NameToLayer("Obstacle");

    public int CheckPointLayer { get; } = layers.NameToLayer("CheckPoint");

    public int CollectableLayer { get; } = layers.NameToLayer("Collectable");

    public int IntaractableLayer { get; } = layers.NameToLayer("Interact");

    public int GrindWallLayer { get; } = layers.NameToLayer("GrindWall");

    public int UILayer { get; } = layers.NameToLayer("UI");
}
