namespace Client.Game.Effects;

/// <summary>Turns the run into feedback actions for every player effect.</summary>
public interface IPlayerEffectsController
{
    /// <summary>Clears the run's feedback state and every effect's.</summary>
    void Reset();
}
