/*
 * Entering a rail selects its config, the landing signal then picks the bonus from it, and the
 * inherited ramp adds that bonus through Modifier whenever a step publishes a value. A landing
 * signal that arrives before any rail was entered is ignored. The bonus therefore shows only from
 * the first ramp step after the delay: 40 ramp points with a bonus of 25 publish 65.
 */
using Client.Game.Grinds;
using Client.Game.Player;
using Client.Game.Tricks;
using Engine;
using Engine.Signals;

namespace Client.Game.Score;

/// <summary>Scores rail grinds: the rail's ramp plus the bonus of the landing's rating.</summary>
public sealed class RailsGrindScoreProcess : BaseGrindScoreProcess<RailGrindArea, RailsGrindScoreConfig>
{
    private readonly MissingScoreEntries _missing = new();
    private int _modifier;

    public RailsGrindScoreProcess(SignalBus signalBus, TricksConfig tricksConfig, EngineRuntime runtime)
        : base(signalBus, tricksConfig, runtime)
    {
    }

    protected override RailGrindArea? GrindArea { get; set; }

    protected override int Modifier => _modifier;

    protected override void Subscribe()
    {
        base.Subscribe();
        SignalBus.Subscribe<PrepareToRailsGrind>(PrepareToRailsGrindHandler);
    }

    protected override void UnSubscribe()
    {
        base.UnSubscribe();
        SignalBus.Unsubscribe<PrepareToRailsGrind>(PrepareToRailsGrindHandler);
    }

    protected override void SetGrindArea(RailGrindArea area)
    {
        // Compared before the base call, which overwrites PreviousArea. Returning to the same rail
        // keeps the last bonus until a new landing is rated.
        if (area != PreviousArea)
            _modifier = 0;
        base.SetGrindArea(area);
    }

    private void PrepareToRailsGrindHandler(PrepareToRailsGrind signal)
    {
        if (GrindArea is not { Config: { } config } area)
            return;
        if (config.LandingScores.TryGetValue(signal.landingType, out var bonus))
        {
            _modifier = bonus;
            return;
        }
        _modifier = 0;
        // The key joins rail name and landing type, so each such pair is logged once.
        _missing.Report($"{area.GameObject.Name}/{signal.landingType}",
            $"Rail '{area.GameObject.Name}' has no bonus for landing type {signal.landingType}; it adds 0.");
    }
}
