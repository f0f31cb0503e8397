using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>An effect an effect zone or the tutorial plays; it resolves what it needs from the container handed to <see cref="Init"/>.</summary>
public interface IZoneEffect
{
    /// <summary>Hands over the scene's container and the object that owns the effect.</summary>
    void Init(Container container, GameObject zoneObject);

    void Play();

    void Stop();

    /// <summary>Returns to the state before any play.</summary>
    void Reset();
}
