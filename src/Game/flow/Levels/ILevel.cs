using System.Numerics;
using Engine.Cameras;

namespace Client.Game.Levels;

/// <summary>The loaded level's contract: where the skater starts and which camera opens the level.</summary>
public interface ILevel
{
    Vector3 SpawnPointPosition { get; }

    Quaternion SpawnPointRotation { get; }

    VirtualCamera StartCamera { get; }
}
