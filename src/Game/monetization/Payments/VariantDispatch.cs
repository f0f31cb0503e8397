namespace Client.Services.Payments;

/// <summary>
/// One processor per exact variant class, first registration wins, and the all-or-nothing list rule that prices and
/// rewards share: every item must pass its test before any runs, then all run at once.
/// </summary>
internal sealed class VariantDispatch<TItem, TProcessor>(Func<TProcessor, TItem, bool> canRun, Func<TProcessor, TItem, Task<bool>> run)
    where TItem : class
    where TProcessor : class
{
    private readonly Dictionary<Type, TProcessor> _processors = [];

    public void Register(Type variantType, TProcessor processor) => _processors.TryAdd(variantType, processor);

    public bool HasProcessor(TItem? item) => item is not null && _processors.ContainsKey(item.GetType());

    public bool TryGetProcessor(TItem? item, out TProcessor processor)
    {
        processor = null!;
        return item is not null && _processors.TryGetValue(item.GetType(), out processor!);
    }

    public bool CanRun(TItem? item) => TryGetProcessor(item, out var processor) && canRun(processor, item!);

    public bool CanRun(IReadOnlyList<TItem> items)
    {
        foreach (var item in items)
        {
            if (!CanRun(item))
                return false;
        }
        return true;
    }

    public Task<bool> TryRun(TItem? item) =>
        TryGetProcessor(item, out var processor) && canRun(processor, item!) ? run(processor, item!) : Task.FromResult(false);

    // An item that fails does not undo the others: they have already run.
    public async Task<bool> TryRun(IReadOnlyList<TItem> items)
    {
        if (!CanRun(items))
            return false;
        var runs = new Task<bool>[items.Count];
        for (var i = 0; i < items.Count; i++)
            runs[i] = run(_processors[items[i].GetType()], items[i]);
        var results = await Task.WhenAll(runs);
        return Array.TrueForAll(results, static ok => ok);
    }
}
