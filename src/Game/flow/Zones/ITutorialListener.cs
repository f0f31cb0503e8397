using Engine.Injection;

namespace Client.Game.Zones;

/// <summary>Watches for the one input a tutorial zone teaches and raises <see cref="OnComplete"/> once when it comes.</summary>
public interface ITutorialListener
{
    event Action? OnComplete;

    void Init(Container container);

    void Activate();

    /// <summary>Stops watching without raising <see cref="OnComplete"/>.</summary>
    void Deactivate();
}
