/*
 * Keeps IsReachCheckPoint false even when a test changes CheckPointPosition, since the two are not
 * linked.
 */
using System.Numerics;
using Client.Common;
using Client.Game.Checkpoints;

namespace Game.Tests.run;

/// <summary>Checkpoints that no skater ever reached.</summary>
internal sealed class FakeCheckpoints : ICheckpointsService
{
    public bool IsReachCheckPoint => false;

    public RxProperty<Vector3> CheckPointPosition { get; } = new();
}
