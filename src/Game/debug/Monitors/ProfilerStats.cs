/*
 * Holds the strings that ProfilerMonitor passes to ProfilerRecorder.StartNew, uses as ordinal
 * dictionary keys and prints as labels, so editing one changes which counter is requested. A name
 * must stand in both the monitor's Started and Shown lists, because a shown name without a
 * recorder fails the dictionary lookup.
 */
namespace Client.Common;

/// <summary>The performance counters the profiler monitor shows; each name is both the counter's and its label.</summary>
public static class ProfilerStats
{
    /// <summary>
    /// Together with playerLoop, picked out by name in AppendValue to be averaged and shown in
    /// milliseconds.
    /// </summary>
    public static readonly string mainThread = "Main Thread";
    public static readonly string playerLoop = "PlayerLoop";
    public static readonly string totalUsedMemory = "Total Used Memory";
    public static readonly string systemUsedMemory = "System Used Memory";
    public static readonly string gcReservedMemory = "GC Reserved Memory";
    public static readonly string drawCallsCount = "Draw Calls Count";
    public static readonly string batchesCount = "Batches Count";
    public static readonly string setPassCalls = "SetPass Calls Count";
    public static readonly string trianglesCount = "Triangles Count";
    public static readonly string verticesCount = "Vertices Count";
    public static readonly string audioReservedMemory = "Audio Reserved Memory";
    public static readonly string audioUsedMemory = "Audio Used Memory";
    public static readonly string videoReservedMemory = "Video Reserved Memory";
    public static readonly string videoUsedMemory = "Video Used Memory";
}
