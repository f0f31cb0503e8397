using Engine.Diagnostics;

namespace Client.Game.GamePlay;

/// <summary>
/// Interim stand-in for the gameplay controller: initialising only logs. The real controller subscribes to the run's
/// signals here and drives checkpoints, pause and time scale.
/// </summary>
public class GamePlayController
{
    public Task Initialize()
    {
        Log.Info("Gameplay controller initialised (interim stand-in).");
        return Task.CompletedTask;
    }
}
