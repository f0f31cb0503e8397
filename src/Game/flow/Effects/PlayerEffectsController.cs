namespace Client.Game.Effects;

/// <summary>
/// Interim stand-in for the player effects controller: no effect is bound yet, so there is nothing to reset. The
/// effects issue turns the run's signals and ground state into the feedback actions here.
/// </summary>
public class PlayerEffectsController : IPlayerEffectsController
{
    public void Reset()
    {
    }
}
