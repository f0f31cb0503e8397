/*
 * Checks that flushing an existing folder succeeds on Linux and macOS only, and that a missing
 * folder gives false instead of an exception.
 */
using Engine.Application;

namespace Engine.Tests.Application;

public sealed class FolderFlushTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_is_flushed_where_the_system_can_and_a_missing_one_is_refused_quietly()
    {
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderFlush.TryFlush(_folder.Path));

        Assert.False(FolderFlush.TryFlush(_folder.File("missing")));
    }
}
