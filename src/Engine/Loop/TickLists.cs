namespace Engine.Loop;

/// <summary>A service ticked once per frame, in the order it was bound.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>A service ticked before each physics step, in the order it was bound.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>A service ticked late in the frame, after the awaited continuations.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>The container-fed tick lists of one runtime. Each container adds its entries in binding order when built.</summary>
public sealed class TickLists
{
    private readonly Scenes.CallbackList<ITickable> _tick = new();
    private readonly Scenes.CallbackList<IFixedTickable> _fixed = new();
    private readonly Scenes.CallbackList<ILateTickable> _late = new();

    public void Add(object service)
    {
        if (service is ITickable tickable)
            _tick.Add(tickable);
        if (service is IFixedTickable fixedTickable)
            _fixed.Add(fixedTickable);
        if (service is ILateTickable lateTickable)
            _late.Add(lateTickable);
    }

    public void Remove(object service)
    {
        if (service is ITickable tickable)
            _tick.Remove(tickable);
        if (service is IFixedTickable fixedTickable)
            _fixed.Remove(fixedTickable);
        if (service is ILateTickable lateTickable)
            _late.Remove(lateTickable);
    }

    internal void Tick()
    {
        var count = _tick.BeginWalk();
        for (var i = 0; i < count; i++)
            Guarded.Run(_tick[i], static t => t.Tick());
        _tick.EndWalk();
    }

    internal void FixedTick()
    {
        var count = _fixed.BeginWalk();
        for (var i = 0; i < count; i++)
            Guarded.Run(_fixed[i], static t => t.FixedTick());
        _fixed.EndWalk();
    }

    internal void LateTick()
    {
        var count = _late.BeginWalk();
        for (var i = 0; i < count; i++)
            Guarded.Run(_late[i], static t => t.LateTick());
        _late.EndWalk();
    }
}

internal static class Guarded
{
    /// <summary>Runs one callback; what it throws is logged with its target and stops only that callback.</summary>
    public static void Run<T>(T? target, Action<T> callback) where T : class
    {
        if (target is null)
            return;
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Diagnostics.Log.Exception(exception, target);
        }
    }
}
