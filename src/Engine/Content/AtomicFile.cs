using System.Text;
using Engine.Application;

namespace Engine.Content;

/// <summary>
/// Writes a file so that a crash or a power loss leaves either the old file or the new one: the text goes to a
/// temporary file beside the target, is flushed to disk, then renamed over the target, and the folder is flushed
/// so the rename itself is on disk.
/// </summary>
internal static class AtomicFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>False, with the reason, when the folder or the disk refuses; no temporary file is left behind then.</summary>
    public static bool TryWrite(string path, Action<TextWriter> write, out string problem)
    {
        var temporary = path + TEMPORARY_SUFFIX;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var text = new StreamWriter(stream, Utf8, leaveOpen: true))
                    write(text);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            // The new file is in force from here; a folder that cannot be flushed only keeps the power-loss window open.
            FolderFlush.TryFlush(folder);
            problem = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            TryDelete(temporary);
            return false;
        }
    }

    public static bool TryWriteAllText(string path, string text, out string problem) =>
        TryWrite(path, writer => writer.Write(text), out problem);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next write recreates the temporary file anyway.
        }
    }
}
