using Engine.Cameras;

namespace Client.Game.Camera;

public interface ICameraService
{
    /// <summary>Makes the virtual camera the live one, blending when <paramref name="smooth"/>, cutting otherwise.</summary>
    Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true);

    /// <summary>Pops the top screen, shows the map's overview or its highest opened biome, then fires <see cref="MapOpenedSignal"/>.</summary>
    Task ActivateMapCamera(bool openBiome);

    /// <summary>False while a camera switch runs.</summary>
    bool IsCameraStable { get; }
}
