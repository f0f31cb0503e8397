using Client.Game.Effects;
using Client.Game.Player;

namespace Client.Game.Camera;

/// <summary>A change to the player camera's framing, ticked in every physics step of a run.</summary>
public interface ICameraEffect
{
    /// <summary>While true, only the effects that claim priority are ticked.</summary>
    bool MaxExecutePriority { get; }

    /// <summary>The effect wants to be ticked.</summary>
    bool RequestToExecute { get; }

    void TickProcess();

    /// <summary>The skater in play, or none.</summary>
    void SetSkater(ISkater? skater);
}

/// <summary>The camera effect that plays the zoom of a fatal hit.</summary>
public interface ICameraDistanceEffect
{
    void PlayHitEffect(HitData hitData);
}

/// <summary>Borne by every camera effect's configuration.</summary>
public interface ICameraEffectConfig;
