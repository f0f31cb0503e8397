using Client.Common;
using Engine.Injection;

namespace Client.Game.Quests;

/// <summary>The base of every goal and challenge: its data record, its completion flag and the container it looks its services up in.</summary>
public abstract class BaseQuestProcess<TConfig> : IQuestProcess where TConfig : class, IQuestData
{
    public abstract RxProperty<int> CurrentValueProperty { get; }

    public abstract int Amount { get; }

    public virtual bool IsComplete { get; protected set; }

    /// <summary>The record the processor handed over; set before the process is activated.</summary>
    public TConfig Config { get; private set; } = null!;

    /// <summary>The data record kind this process runs.</summary>
    public Type DataType => typeof(TConfig);

    protected Container? Container { get; private set; }

    public void SetContainer(Container? container) => Container = container;

    /// <summary>Takes a record of its own kind and starts incomplete; a record of another kind is ignored.</summary>
    public virtual void SetData(IQuestData data)
    {
        if (data is not TConfig config)
            return;
        Config = config;
        IsComplete = false;
    }

    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>A service of the container the process was given; only valid while the process is active.</summary>
    protected T Resolve<T>() where T : class => QuestProcesses.Resolve<T>(Container, this);
}
