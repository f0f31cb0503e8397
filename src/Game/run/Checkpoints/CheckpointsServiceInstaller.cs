using Engine.Injection;

namespace Client.Game.Checkpoints;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the checkpoints service here.</summary>
public sealed class CheckpointsServiceInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
