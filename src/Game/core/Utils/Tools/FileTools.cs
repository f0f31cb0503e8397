/*
 * Forwards each call to System.IO, so other code can reach paths, directories, files and streams
 * through one class.
 */
using System.Text;

namespace Ostrel.Tools;

/// <summary>Thin file-system operations; failures are the file system's own.</summary>
public static class FileTools
{
    public static string CombinePath(string path1, string path2) => Path.Combine(path1, path2);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    public static bool FileExists(string path) => File.Exists(path);

    /// <summary>
    /// Missing parents are created too, and an existing directory is no error.
    /// </summary>
    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static DateTime GetLastFileWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    /// <summary>
    /// The caller must dispose the reader, which holds the file open until then.
    /// </summary>
    public static TextReader OpenTextFile(string path) => new StreamReader(path, Encoding.UTF8);

    public static Stream OpenFile(string path) => File.OpenRead(path);

    /// <summary>
    /// A file that is already absent is not an error.
    /// </summary>
    public static void DeleteFile(string path) => File.Delete(path);

    /// <summary>A write-only stream on an emptied or new file.</summary>
    public static Stream CreateOrRewriteFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write);
}
