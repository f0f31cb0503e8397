using System.Runtime.InteropServices;

namespace Engine.Application;

/// <summary>
/// Flushes a folder's own entries to disk. A rename or a new file is an entry of its folder, which the file's own
/// flush does not cover: after a power loss the folder could still name the old file, or none.
/// </summary>
public static partial class FolderFlush
{
    private const int READ_ONLY = 0;

    /// <summary>False where folders cannot be flushed (Windows commits renames itself) or the folder refused it.</summary>
    public static bool TryFlush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return false;
        try
        {
            var handle = Open(folder, READ_ONLY);
            if (handle < 0)
                return false;
            var flushed = Fsync(handle) == 0;
            _ = Close(handle);
            return flushed;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
