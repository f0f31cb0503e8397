using Engine.Injection;

namespace Client.Game.Monetization;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the four monetization processors here.</summary>
public sealed class GameMonetizationInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
