using Engine.Injection;

namespace Client.Game.Analytics;

/// <summary>Binds the event listeners first, then the analytics manager; both eager, so they listen from the scene's start.</summary>
public sealed class AnalyticsManagerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AnalyticsEventListeners>().NonLazy();
        Container.BindInterfacesAndSelfTo<AnalyticsManager>().NonLazy();
    }
}
