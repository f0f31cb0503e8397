namespace Client.Common.Processor;

/// <summary>Marks a small record that says what to do; a processor knows how to do it.</summary>
public interface IVariant
{
}

/// <summary>Carries out the items of one concrete variant class, <see cref="Type"/>.</summary>
public interface IProcessor<in T>
{
    Type Type { get; }

    bool CanProcess(T item);

    Task<bool> TryProcess(T item, string placement);
}

/// <summary>Keeps one processor per concrete variant class and dispatches items to it; the first registration wins.</summary>
public abstract class BaseProcessorService<T> where T : class
{
    protected abstract Dictionary<Type, IProcessor<T>> Processors { get; }

    public virtual void Register(IProcessor<T> processor) => Processors.TryAdd(processor.Type, processor);

    /// <summary>Whether a processor handles the item's exact class; base classes and interfaces don't count.</summary>
    public virtual bool HasProcessor(T? item) => item is not null && Processors.ContainsKey(item.GetType());

    public virtual bool CanProcess(T? item) => HasProcessor(item) && Processors[item!.GetType()].CanProcess(item);

    public virtual Task<bool> TryProcess(T? item, string placement) =>
        CanProcess(item) ? Processors[item!.GetType()].TryProcess(item, placement) : Task.FromResult(false);

    /// <summary>All or nothing: false without running anything unless every item can be processed; then all run at once.</summary>
    public virtual async Task<bool> TryProcess(IReadOnlyList<T> items, string placement)
    {
        foreach (var item in items)
        {
            if (!CanProcess(item))
                return false;
        }
        var runs = new Task<bool>[items.Count];
        for (var i = 0; i < items.Count; i++)
            runs[i] = Processors[items[i].GetType()].TryProcess(items[i], placement);
        var results = await Task.WhenAll(runs);
        return Array.TrueForAll(results, static ok => ok);
    }
}

/// <summary>Handles one concrete variant class; registers itself with its service when constructed.</summary>
public abstract class BaseProcessor<T, TVariant> : IProcessor<TVariant>
    where T : class, TVariant
    where TVariant : class
{
    protected BaseProcessor(BaseProcessorService<TVariant> processorService) => processorService.Register(this);

    public virtual Type Type => typeof(T);

    public virtual bool CanProcess(TVariant item) => item is T typed && CanProcess(typed);

    public virtual Task<bool> TryProcess(TVariant item, string placement) =>
        item is T typed ? Process(typed, placement) : Task.FromResult(false);

    protected abstract Task<bool> Process(T item, string placement);

    protected virtual bool CanProcess(T item) => true;
}
