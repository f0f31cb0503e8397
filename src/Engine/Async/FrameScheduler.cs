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
    // Frame deltas are floats and do not sum exactly (five 0.02 s frames fall a hair short of 0.1 s); a tolerance
    // far below any frame keeps a delay on the frame its length names.
    private const double TIME_TOLERANCE = 1e-5;

    private readonly EngineTime _time;
    private readonly List<PendingWait> _pending = [];
    private readonly List<PendingWait> _due = [];
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    internal FrameScheduler(EngineTime time)
    {
        _time = time;
        Context = new FrameSynchronizationContext(this);
        FrameThreadId = Environment.CurrentManagedThreadId;
    }

    public SynchronizationContext Context { get; }

    /// <summary>The thread that steps frames; waits complete and continuations run only there.</summary>
    public int FrameThreadId { get; }

    public bool IsFrameThread => Environment.CurrentManagedThreadId == FrameThreadId;

    public int PendingCount => _pending.Count;

    /// <summary>Completes at the next frame's update.</summary>
    public Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    /// <summary>Completes at the update of the <paramref name="count"/>th frame after this one (at least the next).</summary>
    public Task Frames(int count, CancellationToken cancellation = default) =>
        Add(WaitKind.Frames, _time.FrameCount + Math.Max(1, count), null, cancellation);

    /// <summary>Completes once this many seconds of scaled time have passed; scaled time stands still at time scale 0.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default) =>
        Add(WaitKind.ScaledTime, _time.TimeAsDouble + NonNegative(seconds), null, cancellation);

    /// <summary>Completes once this many seconds of unscaled time have passed.</summary>
    public Task DelayUnscaled(float seconds, CancellationToken cancellation = default) =>
        Add(WaitKind.UnscaledTime, _time.UnscaledTimeAsDouble + NonNegative(seconds), null, cancellation);

    /// <summary>Tests <paramref name="condition"/> at each frame update, starting with the next, and completes when it holds.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(WaitKind.Until, 0, condition, cancellation);

    /// <summary>Tests <paramref name="condition"/> at each frame update, starting with the next, and completes when it fails.</summary>
    public Task While(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(WaitKind.While, 0, condition, cancellation);

    /// <summary>Runs <paramref name="action"/> at the frame update once a delay of scaled time has passed; what it throws is logged.</summary>
    public void Schedule(float seconds, Action action)
    {
        EnsureFrameThread();
        var wait = new PendingWait(WaitKind.ScaledTime, _time.TimeAsDouble + NonNegative(seconds), null, _time.FrameCount, default)
        {
            Callback = action,
        };
        _pending.Add(wait);
    }

    internal void Enqueue(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    /// <summary>
    /// Makes this frame loop's context current on the frame thread, so an await there resumes on the loop even
    /// when a test runner installed its own context after the runtime was made.
    /// </summary>
    internal void InstallContext()
    {
        if (SynchronizationContext.Current != Context)
            SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Completes the waits that are due this frame, in the order they were made, then runs posted continuations.</summary>
    internal void RunFrameUpdate()
    {
        CollectDue();
        for (var i = 0; i < _due.Count; i++)
            _due[i].Complete();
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
            if (IsDue(wait))
                _due.Add(wait);
            else
                _pending[write++] = wait;
        }
        _pending.RemoveRange(write, _pending.Count - write);
    }

    private bool IsDue(PendingWait wait)
    {
        if (wait.Cancellation.IsCancellationRequested)
            return true;
        if (_time.FrameCount <= wait.CreatedFrame)
            return false;
        switch (wait.Kind)
        {
            case WaitKind.Frames:
                return _time.FrameCount >= wait.Target;
            case WaitKind.ScaledTime:
                return _time.TimeAsDouble + TIME_TOLERANCE >= wait.Target;
            case WaitKind.UnscaledTime:
                return _time.UnscaledTimeAsDouble + TIME_TOLERANCE >= wait.Target;
            default:
                try
                {
                    return wait.Condition!() == (wait.Kind == WaitKind.Until);
                }
                catch (Exception exception)
                {
                    wait.Failure = exception;
                    return true;
                }
        }
    }

    // The pending list belongs to the frame loop; work on other threads reaches it by awaiting on the loop's context.
    private void EnsureFrameThread()
    {
        if (!IsFrameThread)
            throw new InvalidOperationException("Waits are made on the frame thread.");
    }

    // Negative and NaN delays mean "as soon as possible": the next frame, never a wait that can never end.
    private static double NonNegative(float seconds) => seconds > 0 ? seconds : 0;

    private Task Add(WaitKind kind, double target, Func<bool>? condition, CancellationToken cancellation)
    {
        EnsureFrameThread();
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);
        InstallContext();
        var wait = new PendingWait(kind, target, condition, _time.FrameCount, cancellation) { Source = new TaskCompletionSource() };
        _pending.Add(wait);
        return wait.Source.Task;
    }

    private enum WaitKind
    {
        Frames,
        ScaledTime,
        UnscaledTime,
        Until,
        While,
    }

    // Cancellation is polled at the frame update rather than registered on the token: a cancelled wait then ends on
    // the frame thread at frame-update timing even when the token is cancelled from another thread, and a long-lived
    // token collects no registrations.
    private sealed class PendingWait(WaitKind kind, double target, Func<bool>? condition, int createdFrame, CancellationToken cancellation)
    {
        public readonly WaitKind Kind = kind;
        public readonly double Target = target;
        public readonly Func<bool>? Condition = condition;
        public readonly CancellationToken Cancellation = cancellation;
        public readonly int CreatedFrame = createdFrame;
        public TaskCompletionSource? Source;
        public Action? Callback;
        public Exception? Failure;

        public void Complete()
        {
            if (Callback is not null)
            {
                try
                {
                    Callback();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
                return;
            }
            if (Cancellation.IsCancellationRequested)
                Source!.TrySetCanceled(Cancellation);
            else if (Failure is not null)
                Source!.TrySetException(Failure);
            else
                Source!.TrySetResult();
        }
    }
}
