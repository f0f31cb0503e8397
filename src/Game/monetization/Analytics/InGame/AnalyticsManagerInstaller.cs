using Engine.Injection;

namespace Client.Game.Analytics;

/// <summary>Binds the analytics manager; its event listeners join here when the analytics issue lands.</summary>
public sealed class AnalyticsManagerInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<AnalyticsManager>();
}
