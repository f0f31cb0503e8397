using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Engine.Diagnostics;

/// <summary>The area a performance counter belongs to.</summary>
public enum ProfilerCategory
{
    Internal = 0,
    Render = 1,
    Memory = 2,
}

/// <summary>
/// The named performance counters of one runtime, read once per frame into every running <see cref="ProfilerRecorder"/>.
/// The engine offers the frame's unscaled time ("Main Thread", nanoseconds), the time the frame's work took
/// ("PlayerLoop", nanoseconds) and the managed heap in use ("Total Used Memory", bytes); hosts add what they measure.
/// </summary>
public sealed class PerformanceCounters : IFrameHook
{
    public const string MAIN_THREAD = "Main Thread";
    public const string PLAYER_LOOP = "PlayerLoop";
    public const string TOTAL_USED_MEMORY = "Total Used Memory";

    private const double NANOSECONDS_PER_SECOND = 1e9;

    private static readonly ConditionalWeakTable<EngineRuntime, PerformanceCounters> Counters = new();

    private readonly Dictionary<string, Func<long>> _readers = new(StringComparer.Ordinal);
    private readonly List<ProfilerRecorder> _recorders = [];
    private long _frameStart;
    private long _lastWorkNanoseconds;

    private PerformanceCounters(EngineRuntime runtime)
    {
        Set(MAIN_THREAD, () => (long)(runtime.Time.UnscaledDeltaTime * NANOSECONDS_PER_SECOND));
        Set(PLAYER_LOOP, () => _lastWorkNanoseconds);
        Set(TOTAL_USED_MEMORY, static () => GC.GetTotalMemory(false));
        runtime.AddInputHook(new FrameStart(this));
        runtime.AddFrameEndHook(this);
    }

    public static PerformanceCounters For(EngineRuntime runtime) => Counters.GetValue(runtime, static r => new PerformanceCounters(r));

    /// <summary>Adds or replaces the counter of this name.</summary>
    public void Set(string name, Func<long> reader) => _readers[name] = reader;

    public bool Has(string name) => _readers.ContainsKey(name);

    void IFrameHook.OnFrame(EngineRuntime runtime)
    {
        _lastWorkNanoseconds = (long)(Stopwatch.GetElapsedTime(_frameStart).TotalSeconds * NANOSECONDS_PER_SECOND);
        for (var i = 0; i < _recorders.Count; i++)
        {
            var recorder = _recorders[i];
            if (_readers.TryGetValue(recorder.Name, out var reader))
                recorder.Add(reader());
        }
    }

    internal void Attach(ProfilerRecorder recorder) => _recorders.Add(recorder);

    internal void Detach(ProfilerRecorder recorder) => _recorders.Remove(recorder);

    private sealed class FrameStart(PerformanceCounters counters) : IFrameHook
    {
        public void OnFrame(EngineRuntime runtime) => counters._frameStart = Stopwatch.GetTimestamp();
    }
}

/// <summary>
/// Keeps the latest samples of one performance counter, one per frame, until disposed. While the runtime lacks the
/// counter the recorder is not <see cref="Valid"/> and records nothing.
/// </summary>
public sealed class ProfilerRecorder : IDisposable
{
    private readonly PerformanceCounters _counters;
    private readonly long[] _samples;
    private int _next;
    private bool _disposed;

    private ProfilerRecorder(PerformanceCounters counters, ProfilerCategory category, string name, int capacity)
    {
        _counters = counters;
        Category = category;
        Name = name;
        _samples = new long[Math.Max(0, capacity)];
        counters.Attach(this);
    }

    public ProfilerCategory Category { get; }

    public string Name { get; }

    /// <summary>Whether the runtime offers the counter (hosts may add it later) and the recorder still runs.</summary>
    public bool Valid => !_disposed && _counters.Has(Name);

    public int Capacity => _samples.Length;

    /// <summary>How many samples are held, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    public long LastValue { get; private set; }

    /// <summary>Starts recording the counter on the calling thread's runtime.</summary>
    public static ProfilerRecorder StartNew(ProfilerCategory category, string name, int capacity = 1) =>
        new(PerformanceCounters.For(EngineRuntime.Current ?? throw new InvalidOperationException("A recorder needs a runtime.")),
            category, name, capacity);

    /// <summary>The sample at <paramref name="index"/>, oldest first.</summary>
    public long GetSample(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        var oldest = Count < Capacity ? 0 : _next;
        return _samples[(oldest + index) % Capacity];
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _counters.Detach(this);
    }

    internal void Add(long value)
    {
        LastValue = value;
        if (Capacity == 0)
            return;
        _samples[_next] = value;
        _next = (_next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }
}
