namespace Client.Game.Effects;

/// <summary>Turns the run into the player's feedback effects.</summary>
public interface IPlayerEffectsController
{
    /// <summary>Back to the idle state of a fresh run.</summary>
    void Reset();
}
