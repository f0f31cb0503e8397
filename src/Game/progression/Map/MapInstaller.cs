using Engine.Injection;

namespace Client.Game.Map;

/// <summary>Binds the map service; the map signals join it when the map issue lands.</summary>
public sealed class MapInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<MapService>();
}
