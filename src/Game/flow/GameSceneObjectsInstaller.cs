using Client.Common.Scenes;
using Client.Game.Effects;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Cameras;
using Engine.Injection;

namespace Client.Game;

/// <summary>
/// Binds what the game scene brings as objects: the player's virtual camera "MainVirtualCamera"; screens read their
/// timings from the UI configuration. The navigator and its screen factory come from <see cref="NavigationInstaller"/>,
/// installed beside this one.
/// </summary>
public sealed class GameSceneObjectsInstaller : Installer
{
    public const string PLAYER_CAMERA_NAME = "MainVirtualCamera";

    public override void InstallBindings()
    {
        Container.Bind<VirtualCamera>().FromMethod(static c => SceneObjects.Find<VirtualCamera>(c, PLAYER_CAMERA_NAME));
        Container.Bind<IScreenAnimationConfig>().FromMethod(static c => c.Resolve<UIConfig>());
    }
}
