using Engine.Injection;

namespace Client.Game.Camera;

/// <summary>Binds the camera service; the distance camera effect joins it when the camera issue lands.</summary>
public sealed class CameraInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<CameraService>();
}
