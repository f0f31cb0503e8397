using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Client.Common;

/// <summary>
/// Fourteen performance counters as a column of labels and a column of values rewritten every frame: frame timings
/// in milliseconds, memory in whole megabytes and rendering counts, "none" for a counter the engine lacks.
/// </summary>
public sealed class ProfilerMonitor : Component, IUpdate
{
    public const string MISSING = "none";

    private const int BUILDER_CAPACITY = 1000;
    private const int MAIN_THREAD_SAMPLES = 15;
    private const double NANOSECONDS_TO_MILLISECONDS = 1e-6;
    private const long BYTES_PER_MEGABYTE = 1048576;
    private const long PLAIN_COUNT_LIMIT = 1000;
    private const double COUNT_PER_THOUSAND = 1000.0;

    // Started in this order.
    private static readonly (string Name, ProfilerCategory Category, int Samples)[] Started =
    [
        (ProfilerStats.mainThread, ProfilerCategory.Internal, MAIN_THREAD_SAMPLES),
        (ProfilerStats.playerLoop, ProfilerCategory.Render, 1),
        (ProfilerStats.batchesCount, ProfilerCategory.Render, 1),
        (ProfilerStats.setPassCalls, ProfilerCategory.Render, 1),
        (ProfilerStats.verticesCount, ProfilerCategory.Render, 1),
        (ProfilerStats.drawCallsCount, ProfilerCategory.Render, 1),
        (ProfilerStats.trianglesCount, ProfilerCategory.Render, 1),
        (ProfilerStats.totalUsedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.systemUsedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.gcReservedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.videoReservedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.videoUsedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.audioReservedMemory, ProfilerCategory.Memory, 1),
        (ProfilerStats.audioUsedMemory, ProfilerCategory.Memory, 1),
    ];

    // Shown in this order.
    private static readonly string[] Shown =
    [
        ProfilerStats.mainThread, ProfilerStats.playerLoop, ProfilerStats.totalUsedMemory, ProfilerStats.systemUsedMemory,
        ProfilerStats.gcReservedMemory, ProfilerStats.videoReservedMemory, ProfilerStats.videoUsedMemory,
        ProfilerStats.audioReservedMemory, ProfilerStats.audioUsedMemory, ProfilerStats.drawCallsCount,
        ProfilerStats.setPassCalls, ProfilerStats.batchesCount, ProfilerStats.trianglesCount, ProfilerStats.verticesCount,
    ];

    [SerializeField] private Text? _textLabels;
    [SerializeField] private Text? _textValues;
    private readonly Dictionary<string, ProfilerRecorder> _recorders = new(StringComparer.Ordinal);
    private readonly StringBuilder _values = new(BUILDER_CAPACITY);

    /// <summary>The names of the counters in the order their recorders start.</summary>
    public static IEnumerable<string> StartOrder => Started.Select(s => s.Name);

    public static IReadOnlyList<string> DisplayOrder => Shown;

    public void Update()
    {
        _values.Clear();
        for (var i = 0; i < Shown.Length; i++)
        {
            AppendValue(_values, Shown[i], _recorders[Shown[i]]);
            _values.Append('\n');
        }
        // The text is replaced only when a value changed, so steady readings cost no new text.
        if (_textValues is not null && !_values.Equals(_textValues.Value.AsSpan()))
            _textValues.Value = _values.ToString();
    }

    /// <summary>How a counter's reading is shown.</summary>
    public static void AppendValue(StringBuilder builder, string name, ProfilerRecorder recorder)
    {
        if (!recorder.Valid)
            builder.Append(MISSING);
        else if (name == ProfilerStats.mainThread || name == ProfilerStats.playerLoop)
            Append(builder, Average(recorder) * NANOSECONDS_TO_MILLISECONDS, "F1", " ms");
        else if (recorder.Category == ProfilerCategory.Memory)
            Append(builder, recorder.LastValue / BYTES_PER_MEGABYTE, "D", " MB");
        else if (recorder.LastValue <= PLAIN_COUNT_LIMIT)
            Append(builder, recorder.LastValue, "D", "");
        else
            Append(builder, recorder.LastValue / COUNT_PER_THOUSAND, "F1", " k");
    }

    // Formatted into a span on the stack, so a frame's values make no strings.
    private static void Append<T>(StringBuilder builder, T value, string format, string unit) where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[32];
        if (value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture))
            builder.Append(digits[..written]);
        builder.Append(unit);
    }

    protected override void OnEnable()
    {
        foreach (var (name, category, samples) in Started)
            _recorders[name] = ProfilerRecorder.StartNew(category, name, samples);
        if (_textLabels is not null)
        {
            var labels = new StringBuilder();
            foreach (var name in Shown)
                labels.Append(name).Append('\n');
            _textLabels.Value = labels.ToString();
        }
    }

    protected override void OnDisable()
    {
        foreach (var recorder in _recorders.Values)
            recorder.Dispose();
        _recorders.Clear();
    }

    // Over the samples present: a counter just started is not slower for lacking a history.
    private static double Average(ProfilerRecorder recorder)
    {
        if (recorder.Count == 0)
            return 0;
        long sum = 0;
        for (var i = 0; i < recorder.Count; i++)
            sum += recorder.GetSample(i);
        return (double)sum / recorder.Count;
    }
}
