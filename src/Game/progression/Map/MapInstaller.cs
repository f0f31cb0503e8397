/*
 * Binds MapService to its interfaces and its own type, and declares the signals for biome changes
 * and level selection. The service's own subscription, to GameWinSignal, is not among them.
 */
using Engine.Injection;
using Engine.Signals;

namespace Client.Game.Map;

/// <summary>Binds the map service and declares the map's signals.</summary>
public sealed class MapInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<MapService>();
        Container.DeclareSignal<BiomeChangingSignal>();
        Container.DeclareSignal<BiomeChangedSignal>();
        Container.DeclareSignal<LeaveBiomeSignal>();
        Container.DeclareSignal<LevelSelectedSignal>();
    }
}
