using Client.Game.Effects;

namespace Client.Game.Camera;

/// <summary>The camera effect that sets the player camera's distance; it also plays the zoom of a fatal hit.</summary>
public interface ICameraDistanceEffect
{
    void PlayHitEffect(HitData hitData);
}
