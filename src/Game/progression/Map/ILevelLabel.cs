using System.Numerics;

namespace Client.Game.Map;

/// <summary>A level's label on the map.</summary>
public interface ILevelLabel
{
    /// <summary>True when the label's level can be played: every unlock price of it can be paid.</summary>
    bool Available { get; }

    Vector3 Position { get; }
}
