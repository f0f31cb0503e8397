/*
 * Binds the shared grind scoring to wall areas and the wall ramp type, supplying only the
 * GrindArea storage and a constant zero modifier.
 */
using Client.Game.Grinds;
using Client.Game.Tricks;
using Engine;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>Scores wall grinds: the wall's ramp, with no landing bonus.</summary>
public sealed class WallsGrindScoreProcess : BaseGrindScoreProcess<WallGrindArea, WallsGrindScoreConfig>
{
    public WallsGrindScoreProcess(SignalBus signalBus, TricksConfig tricksConfig, EngineRuntime runtime)
        : base(signalBus, tricksConfig, runtime)
    {
    }

    protected override WallGrindArea? GrindArea { get; set; }

    protected override int Modifier => 0;
}
