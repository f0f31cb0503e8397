using System.Numerics;
using Client.Common;

namespace Client.Game.Checkpoints;

/// <summary>The last checkpoint the skater passed, where a revive puts it back.</summary>
public interface ICheckpointsService
{
    /// <summary>A checkpoint was passed in the current attempt at the level; a revive keeps it.</summary>
    bool IsReachCheckPoint { get; }

    /// <summary>Where a revive places the skater: the level's spawn point until a checkpoint is passed.</summary>
    RxProperty<Vector3> CheckPointPosition { get; }
}
