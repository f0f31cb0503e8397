namespace Engine.Async;

/// <summary>Queues posted continuations so that they run on the frame loop, at frame-update timing.</summary>
internal sealed class FrameSynchronizationContext(FrameScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Enqueue(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (scheduler.IsFrameThread)
            d(state);
        else
            throw new InvalidOperationException("Blocking sends to the frame loop are not supported.");
    }

    public override SynchronizationContext CreateCopy() => this;
}
