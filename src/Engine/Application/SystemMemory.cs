namespace Engine.Application;

internal static class SystemMemory
{
    private const long BYTES_PER_MEGABYTE = 1024 * 1024;

    /// <summary>The memory this process may use, in megabytes: the machine's, or a container's limit when lower.</summary>
    public static int Megabytes() => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BYTES_PER_MEGABYTE);
}
