using Engine.Injection;

namespace Client.Game.Camera;

/// <summary>Binds the camera service and the player camera's distance effect.</summary>
public sealed class CameraInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<CameraService>();
        Container.BindInterfacesAndSelfTo<DistanceEffect>();
    }
}
