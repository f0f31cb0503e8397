using Engine.Scenes;

namespace Client.Game.Ways;

/// <summary>One lane as the level's editor sets it up.</summary>
[Serializable]
public sealed class WayData
{
    /// <summary>The lane the level starts on.</summary>
    public bool isStartWay;
    public DifficultyType difficulty;
    /// <summary>Its child objects hold the lane's colliders.</summary>
    public Transform? interactableContainer;
    /// <summary>The lane's road; its world z is the lane's depth.</summary>
    public Transform? road;
}
