namespace Engine.Timing;

/// <summary>Frame time of one runtime. Inside a physics step, <see cref="DeltaTime"/> reads the fixed delta.</summary>
public sealed class EngineTime
{
    public const float DEFAULT_FIXED_DELTA = 0.02f;
    public const int DEFAULT_MAX_FIXED_STEPS = 5;

    private float _timeScale = 1f;
    private float _frameDelta;
    private float _fixedDeltaTime = DEFAULT_FIXED_DELTA;
    private int _maxFixedStepsPerFrame = DEFAULT_MAX_FIXED_STEPS;
    private double _fixedAccumulator;

    /// <summary>Scaled seconds of this frame, or the fixed delta inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed delta must be positive.");
    }

    public int MaxFixedStepsPerFrame
    {
        get => _maxFixedStepsPerFrame;
        set => _maxFixedStepsPerFrame = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one fixed step per frame.");
    }

    /// <summary>0 stops scaled time and physics; negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.");
    }

    /// <summary>Scaled seconds since start.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Seconds of the host's clock since start: the wall clock in a window, the summed steps when headless.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled seconds simulated by physics so far.</summary>
    public double FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Fixed steps skipped because a frame owed more than <see cref="MaxFixedStepsPerFrame"/>.</summary>
    public long DroppedFixedSteps { get; private set; }

    internal void BeginFrame(float unscaledDelta, double realtimeSinceStartup)
    {
        FrameCount++;
        // A clock that steps backwards must not wind time back under waits and fixed steps.
        unscaledDelta = unscaledDelta > 0f ? unscaledDelta : 0f;
        UnscaledDeltaTime = unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        UnscaledTimeAsDouble += unscaledDelta;
        TimeAsDouble += _frameDelta;
        RealtimeSinceStartup = realtimeSinceStartup;
        _fixedAccumulator += _frameDelta;
    }

    /// <summary>How many fixed steps this frame owes, capped; the excess is dropped and counted.</summary>
    internal int TakeFixedSteps()
    {
        double step = _fixedDeltaTime;
        var owed = (long)(_fixedAccumulator / step);
        if (owed <= 0)
            return 0;
        _fixedAccumulator -= owed * step;
        var steps = (int)Math.Min(owed, _maxFixedStepsPerFrame);
        DroppedFixedSteps += owed - steps;
        return steps;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}
