namespace Engine.Tests;

/// <summary>
/// The base of a test class whose tests share a fixture that makes a host (a started game, services over scenes).
/// xunit installs its own synchronization context just before each test body, over whatever the constructor left,
/// and before it ends a test that returns void it waits for everything posted through that context. A chain started
/// before the first frame (a pool despawn, an asset load, a level load) would then resume through the runner's
/// context, and if the test stopped stepping first (a failed assertion is enough) the run would wait for ever, with
/// no message. Here the fixture is made on first use, inside the body, so the runtime it makes installs the frame
/// loop's context over the runner's and the body's chains resume on the frame loop itself.
/// </summary>
/// <remarks>Game.Tests compiles this same file.</remarks>
public abstract class FrameLoopTest : IDisposable
{
    // The runner's own context, put back at the end: the fixture's runtime restores the one it found, the body's.
    private readonly SynchronizationContext? _runnerContext = SynchronizationContext.Current;
    private IDisposable? _fixture;

    /// <summary>The test's fixture, made by <paramref name="create"/> the first time the test body asks for it.</summary>
    protected T Fixture<T>(Func<T> create) where T : class, IDisposable => (T)(_fixture ??= create());

    public void Dispose()
    {
        _fixture?.Dispose();
        SynchronizationContext.SetSynchronizationContext(_runnerContext);
        GC.SuppressFinalize(this);
    }
}
