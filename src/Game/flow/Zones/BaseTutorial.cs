using Engine.Injection;

namespace Client.Game.Zones;

/// <summary>A tutorial listener set in content inside its zone; it resolves the inputs it watches from the zone's container.</summary>
public abstract class BaseTutorial : ITutorialListener
{
    [NonSerialized] private Container? _diContainer;

    public event Action? OnComplete;

    protected Container? DiContainer => _diContainer;

    public virtual void Init(Container container) => _diContainer = container;

    public abstract void Activate();

    public abstract void Deactivate();

    protected void TutorialComplete() => OnComplete?.Invoke();
}
