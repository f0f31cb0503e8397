using Engine.Application;
using Engine.Injection;
using Engine.Preferences;

namespace Client.Startup;

/// <summary>Binds what the host hands the game (preferences, application facts, folders, content) into the project container.</summary>
public sealed class GameHostInstaller(GameBoot boot) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IPreferences>().FromInstance(boot.Preferences);
        Container.Bind<IApplicationInfo>().FromInstance(boot.Application);
        Container.BindInstance(boot.Folders);
        Container.BindInstance(boot.Content);
    }
}
