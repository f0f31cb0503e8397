using Engine.Injection;

namespace Client.Game.Player;

/// <summary>
/// Interim stand-in for the player installer: it binds nothing yet. The skating run's issue adds the player
/// controller, movement, inputs, the effects fan-out and the player signals here.
/// </summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
