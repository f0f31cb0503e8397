using Engine.Injection;

namespace Client.Game.Trigger;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the trigger service here.</summary>
public sealed class TriggerInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
