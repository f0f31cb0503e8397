using Engine.Injection;

namespace Client.Game.Chests;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the chest service here.</summary>
public sealed class ChestServiceInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
