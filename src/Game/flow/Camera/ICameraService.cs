using Engine.Cameras;

namespace Client.Game.Camera;

public interface ICameraService
{
    /// <summary>False while a camera switch runs.</summary>
    bool IsCameraStable { get; }

    /// <summary>Makes the virtual camera the live one, blending when <paramref name="smooth"/>, cutting otherwise.</summary>
    Task ActivateCamera(VirtualCamera virtualCamera, bool smooth = true);

    /// <summary>Pops the top screen, shows the map (or its current biome) and fires <see cref="MapOpenedSignal"/>.</summary>
    Task ActivateMapCamera(bool openBiome);
}
