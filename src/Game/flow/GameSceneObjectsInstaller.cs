using Client.Common.Scenes;
using Client.Game.Effects;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Cameras;
using Engine.Injection;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.Game;

/// <summary>
/// Binds what the game scene brings as objects: the player's virtual camera "MainVirtualCamera", and the camera brain
/// on "Main Camera" with the rendering camera beside it; screens read their timings from the UI configuration. The
/// navigator and its screen factory come from <see cref="NavigationInstaller"/>, installed beside this one.
/// </summary>
public sealed class GameSceneObjectsInstaller : Installer
{
    public const string PLAYER_CAMERA_NAME = "MainVirtualCamera";
    public const string RENDERING_CAMERA_NAME = "Main Camera";

    public override void InstallBindings()
    {
        Container.Bind<VirtualCamera>().FromMethod(static c => SceneObjects.Find<VirtualCamera>(c, PLAYER_CAMERA_NAME));
        Container.Bind<CameraBrain>().FromMethod(static c => SceneObjects.Find<CameraBrain>(c, RENDERING_CAMERA_NAME));
        // The camera service is made with the container, before the rig wakes and adds its camera; the rig then takes this one.
        Container.Bind<RenderCamera>().FromMethod(static c =>
        {
            var brain = c.Resolve<CameraBrain>();
            return brain.GetComponent<RenderCamera>() ?? brain.GameObject.AddComponent<RenderCamera>();
        });
        Container.Bind<IScreenAnimationConfig>().FromMethod(static c => c.Resolve<UIConfig>());
    }
}
