using Client.Common;
using Engine.Injection;

namespace Client.Game.DevTools;

/// <summary>
/// Binds the testers' tools only when the launch asked for them; a player's build binds nothing here, so no panel,
/// monitor or console is ever made.
/// </summary>
public sealed class DevToolsInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!IsOn(Container))
            return;
        Container.Bind<GameConsoleElements>();
        Container.BindInterfacesAndSelfTo<DevToolsService>();
    }

    private static bool IsOn(Container container) =>
        container.Parent is { } parent && parent.HasBinding(typeof(LaunchSettings)) && parent.Resolve<LaunchSettings>().DevTools;
}
