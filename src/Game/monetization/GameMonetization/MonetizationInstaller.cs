using Engine.Injection;

namespace Client.Game.Monetization;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the four monetization processors here.</summary>
public sealed class MonetizationInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
