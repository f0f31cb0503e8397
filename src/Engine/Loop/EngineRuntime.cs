using Engine.Async;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Scenes;
using Engine.Timing;

namespace Engine;

/// <summary>A simulation the frame loop steps once per fixed step.</summary>
public interface IFixedStepModule
{
    /// <summary>Advances the simulation by one fixed step and buffers the contacts it found.</summary>
    void Step(float deltaTime);

    /// <summary>Delivers the contacts buffered during the step, after it.</summary>
    void DispatchContacts();
}

/// <summary>Something the frame loop calls at a fixed point of every frame (input polling, autosave, rendering).</summary>
public interface IFrameHook
{
    void OnFrame(EngineRuntime runtime);
}

/// <summary>
/// One running game world: time, scenes, component lifecycles, tick lists, waits and the fixed frame order.
/// The host that owns it calls <see cref="RunFrame"/> once per frame.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic] private static EngineRuntime? _current;

    private readonly IFrameHook?[] _systems = new IFrameHook?[Enum.GetValues<FrameSystem>().Length];
    private readonly IFixedStepModule?[] _fixedStepSystems = new IFixedStepModule?[Enum.GetValues<FixedStepSystem>().Length];
    private readonly List<IFrameHook> _inputHooks = [];
    private readonly List<IFrameHook> _frameEndHooks = [];
    private readonly List<IFrameHook> _renderHooks = [];
    private readonly EngineRuntime? _previous;
    private readonly SynchronizationContext? _previousContext;
    private readonly IDisposable _logScope;

    public EngineRuntime(EngineLog? log = null)
    {
        Log = log ?? new EngineLog();
        Time = new EngineTime();
        Scheduler = new FrameScheduler(Time);
        Components = new ComponentRunner();
        Scenes = new SceneManager(this);

        _previous = _current;
        _previousContext = SynchronizationContext.Current;
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
        _logScope = Diagnostics.Log.Use(Log);
    }

    /// <summary>The runtime of the calling thread, the frame thread of the host that made it.</summary>
    public static EngineRuntime? Current => _current;

    public EngineLog Log { get; }

    public EngineTime Time { get; }

    public FrameScheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public TickLists Ticks { get; } = new();

    internal ComponentRunner Components { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>A host's hook at the start of the frame (window facts, input polling, feeding the UI), in the order added.</summary>
    public void AddInputHook(IFrameHook hook) => _inputHooks.Add(hook);

    /// <summary>A host's hook at the end of the frame, after the engine's own frame-end systems, in the order added.</summary>
    public void AddFrameEndHook(IFrameHook hook) => _frameEndHooks.Add(hook);

    public void AddRenderHook(IFrameHook hook) => _renderHooks.Add(hook);

    /// <summary>
    /// One frame, always in this order: the time scale's easing; input hooks; UI routing; Start of components enabled since the last frame;
    /// the owed fixed steps (fixed ticks, component physics-step callbacks, 2D then 3D physics, their contacts); the
    /// tick list; tweens; Start of components enabled since; component updates; awaited continuations; the late tick
    /// list; component late updates; end-of-frame destruction; audio mixing; preference autosave; frame-end hooks;
    /// render.
    /// </summary>
    public void RunFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        EnterFrame();
        Time.BeginFrame(unscaledDelta, realtimeSinceStartup);
        RunSystem(FrameSystem.TimeScale);
        RunHooks(_inputHooks);
        RunSystem(FrameSystem.UiRouting);

        Components.RunPendingStarts();
        var steps = Time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
            RunFixedStep();

        Ticks.Tick();
        RunSystem(FrameSystem.Tweens);
        Components.RunPendingStarts();
        Components.RunUpdates();
        Scheduler.RunFrameUpdate();
        Ticks.LateTick();
        Components.RunLateUpdates();
        Components.FlushDestroyed();
        RunSystem(FrameSystem.AudioMixing);
        RunSystem(FrameSystem.PreferencesAutosave);
        RunHooks(_frameEndHooks);
        RunHooks(_renderHooks);
    }

    /// <summary>Gives one of the engine's systems its fixed place in every frame; each place takes one system.</summary>
    internal void SetSystem(FrameSystem place, IFrameHook system)
    {
        if (_systems[(int)place] is not null)
            throw new InvalidOperationException($"The runtime already has its {place} system.");
        _systems[(int)place] = system;
    }

    /// <summary>Gives one of the engine's simulations its fixed place in every fixed step.</summary>
    internal void SetSystem(FixedStepSystem place, IFixedStepModule system)
    {
        if (_fixedStepSystems[(int)place] is not null)
            throw new InvalidOperationException($"The runtime already has its {place} system.");
        _fixedStepSystems[(int)place] = system;
    }

    /// <summary>Destroys an object or component at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(EngineObject target, float delaySeconds = 0f)
    {
        if (delaySeconds > 0f)
            DestroyLater(target, delaySeconds);
        else
            Components.QueueDestroy(target);
    }

    // Its own method: a lambda over the parameters would make its closure on every call, delayed or not.
    private void DestroyLater(EngineObject target, float delaySeconds) =>
        Scheduler.Schedule(delaySeconds, () => Components.QueueDestroy(target));

    /// <summary>Raised once when the runtime is disposed, after every scene has unloaded; owners of app-lifetime state tear it down here.</summary>
    public event Action? Stopped;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Scenes.UnloadAll();
        try
        {
            Stopped?.Invoke();
        }
        catch (Exception exception)
        {
            Diagnostics.Log.Exception(exception, this);
        }
        if (_current == this)
        {
            _current = _previous;
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
        _logScope.Dispose();
    }

    /// <summary>
    /// Makes this runtime and its context current for the frame: a test runner may have replaced the context after
    /// the runtime was made, and with two runtimes on one thread the stepped one is the one waits belong to.
    /// </summary>
    private void EnterFrame()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!Scheduler.IsFrameThread)
            throw new InvalidOperationException("Frames run on the thread that made the runtime.");
        _current = this;
        Scheduler.InstallContext();
    }

    private void RunFixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            Ticks.FixedTick();
            Components.RunFixedUpdates();
            for (var i = 0; i < _fixedStepSystems.Length; i++)
                _fixedStepSystems[i]?.Step(Time.FixedDeltaTime);
            for (var i = 0; i < _fixedStepSystems.Length; i++)
                _fixedStepSystems[i]?.DispatchContacts();
            Time.AdvanceFixedTime();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunSystem(FrameSystem place)
    {
        if (_systems[(int)place] is { } system)
            RunHook(system);
    }

    private void RunHooks(List<IFrameHook> hooks)
    {
        for (var i = 0; i < hooks.Count; i++)
            RunHook(hooks[i]);
    }

    private void RunHook(IFrameHook hook)
    {
        try
        {
            hook.OnFrame(this);
        }
        catch (Exception exception)
        {
            Diagnostics.Log.Exception(exception, hook);
        }
    }
}
