using Client.Game.Camera;
using Client.Game.Effects;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game;

/// <summary>
/// Binds what the game scene brings as objects: its navigator and the player's virtual camera "MainVirtualCamera";
/// screens read their timings from the UI configuration. The navigator's screen factory comes from
/// <see cref="NavigationInstaller"/>, installed beside this one.
/// </summary>
public sealed class GameSceneObjectsInstaller : Installer
{
    public const string PLAYER_CAMERA_NAME = "MainVirtualCamera";

    public override void InstallBindings()
    {
        Container.Bind<Navigator>().FromMethod(static c => FindInScene<Navigator>(c, null));
        Container.Bind<VirtualCamera>().FromMethod(static c => FindInScene<VirtualCamera>(c, PLAYER_CAMERA_NAME));
        Container.Bind<IScreenAnimationConfig>().FromMethod(static c => c.Resolve<UIConfig>());
    }

    private static T FindInScene<T>(Container container, string? objectName) where T : Component
    {
        var scene = container.Resolve<SceneContext>().GameObject.Scene
                    ?? throw new InvalidOperationException("The game scene's context is not in a scene.");
        var found = new List<T>();
        foreach (var root in scene.RootObjects)
            root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            if (objectName is null || component.Name == objectName)
                return component;
        }
        throw new InvalidOperationException(
            $"Scene '{scene.Name}' has no {typeof(T).Name}{(objectName is null ? "" : $" named '{objectName}'")}.");
    }
}
