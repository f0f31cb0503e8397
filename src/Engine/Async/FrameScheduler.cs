using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Async;

/// <summary>
/// Waits resumed on the frame loop. Every wait completes during a later frame's update phase, never inside the
/// call that made it; completing a wait runs its awaiting continuation there and then, on the frame thread.
/// </summary>
public sealed class FrameScheduler
{
    private readonly EngineTime _time;
    private readonly List<PendingWait> _pending = [];
    private readonly List<PendingWait> _due = [];
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly int _frameThreadId = Environment.CurrentManagedThreadId;

    internal FrameScheduler(EngineTime time)
    {
        _time = time;
        Context = new FrameSynchronizationContext(this);
    }

    public SynchronizationContext Context { get; }

    public bool IsFrameThread => Environment.CurrentManagedThreadId == _frameThreadId;

    public int PendingCount => _pending.Count;

    /// <summary>Completes at the next frame's update.</summary>
    public Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    /// <summary>Completes at the update of the <paramref name="count"/>th frame after this one (at least the next).</summary>
    public Task Frames(int count, CancellationToken cancellation = default) =>
        Add(new PendingWait(WaitKind.Frames, _time.FrameCount + Math.Max(1, count), null), cancellation);

    /// <summary>Completes once this many seconds of scaled time have passed; scaled time stands still at time scale 0.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default) =>
        Add(new PendingWait(WaitKind.ScaledTime, _time.TimeAsDouble + Math.Max(0, seconds), null), cancellation);

    /// <summary>Completes once this many seconds of unscaled time have passed.</summary>
    public Task DelayUnscaled(float seconds, CancellationToken cancellation = default) =>
        Add(new PendingWait(WaitKind.UnscaledTime, _time.UnscaledTimeAsDouble + Math.Max(0, seconds), null), cancellation);

    /// <summary>Tests <paramref name="condition"/> at each frame update, starting with the next, and completes when it holds.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(new PendingWait(WaitKind.Condition, 0, condition), cancellation);

    public Task While(Func<bool> condition, CancellationToken cancellation = default) => Until(() => !condition(), cancellation);

    /// <summary>Runs <paramref name="action"/> after a delay of scaled time, on the frame loop.</summary>
    public void Schedule(float seconds, Action action) => Delay(seconds).ContinueWith(
        static (task, state) => ((Action)state!)(), action, CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    internal void Enqueue(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    /// <summary>Completes the waits that are due this frame, in the order they were made, then runs posted continuations.</summary>
    internal void RunFrameUpdate()
    {
        CollectDue();
        foreach (var wait in _due)
            wait.Source.TrySetResult();
        _due.Clear();

        // Continuations posted while draining wait for the next frame, so a loop of posts cannot stall a frame.
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void CollectDue()
    {
        var write = 0;
        for (var read = 0; read < _pending.Count; read++)
        {
            var wait = _pending[read];
            if (wait.Source.Task.IsCompleted)
                continue;
            if (IsDue(wait))
                _due.Add(wait);
            else
                _pending[write++] = wait;
        }
        _pending.RemoveRange(write, _pending.Count - write);
    }

    private bool IsDue(PendingWait wait)
    {
        if (_time.FrameCount <= wait.CreatedFrame)
            return false;
        switch (wait.Kind)
        {
            case WaitKind.Frames:
                return _time.FrameCount >= wait.Target;
            case WaitKind.ScaledTime:
                return _time.TimeAsDouble >= wait.Target;
            case WaitKind.UnscaledTime:
                return _time.UnscaledTimeAsDouble >= wait.Target;
            default:
                try
                {
                    return wait.Condition!();
                }
                catch (Exception exception)
                {
                    wait.Source.TrySetException(exception);
                    return false;
                }
        }
    }

    private Task Add(PendingWait wait, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);
        wait.CreatedFrame = _time.FrameCount;
        if (cancellation.CanBeCanceled)
            cancellation.Register(static state => ((PendingWait)state!).Source.TrySetCanceled(), wait);
        _pending.Add(wait);
        return wait.Source.Task;
    }

    private enum WaitKind
    {
        Frames,
        ScaledTime,
        UnscaledTime,
        Condition,
    }

    private sealed class PendingWait(WaitKind kind, double target, Func<bool>? condition)
    {
        public readonly WaitKind Kind = kind;
        public readonly double Target = target;
        public readonly Func<bool>? Condition = condition;
        public readonly TaskCompletionSource Source = new();
        public int CreatedFrame;
    }
}
