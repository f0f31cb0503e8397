using Engine.Injection;

namespace Client.Game.Cheats;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the testers' cheats service here.</summary>
public sealed class CheatsInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
