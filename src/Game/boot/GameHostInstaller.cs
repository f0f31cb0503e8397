using Client.Game.Trigger;
using Engine.Application;
using Engine.Haptics;
using Engine.Injection;
using Engine.Input;
using Engine.Preferences;
using Engine.Scenes;

namespace Client.Startup;

/// <summary>Binds what the host hands the game (preferences, application facts, input, haptics, folders, content, launch settings, the run's layer numbers) into the project container.</summary>
public sealed class GameHostInstaller(GameBoot boot) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IPreferences>().FromInstance(boot.Preferences);
        Container.Bind<IApplicationInfo>().FromInstance(boot.Application);
        Container.Bind<IInput>().FromInstance(boot.Input);
        Container.Bind<IHaptics>().FromInstance(HapticsSystem.For(boot.Runtime));
        Container.BindInstance(boot.Folders);
        Container.BindInstance(boot.Content);
        Container.BindInstance(boot.Settings);
        Container.BindInstance(new LayersData(LayerTable.For(boot.Runtime)));
    }
}
