using Engine.Injection;

namespace Client.Game.Payments;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the game's price and reward processors here.</summary>
public sealed class GamePaymentsInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
