using System.Diagnostics.CodeAnalysis;
using System.Text;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// The desktop store: one JSON file per installation in the data folder, written atomically (a temporary file
/// flushed to disk, then renamed over the old one), so a crash leaves either the old file or the new one.
/// A damaged file is moved aside, never deleted, and the store starts empty; an entry that cannot be read is
/// dropped and the others kept. A file that cannot be read at all stays where it is and is never saved over.
/// Disposing saves what is unsaved.
/// </summary>
public sealed class FilePreferences : PreferenceStore, IDisposable
{
    public const string FILE_NAME = "prefs.json";

    /// <summary>Far more than any real preference file holds; a larger one is moved aside without being read.</summary>
    public const long MAX_FILE_BYTES = 16L * 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Func<DateTime> _clock;
    private bool _disposed;
    // Set when a file we could neither read nor move aside is in the way: saving would overwrite it.
    private bool _blocked;
    // The last refusal logged; autosave retries every second, and the same refusal is not worth a line each time.
    private string? _loggedRefusal;

    public FilePreferences(string folder, Func<DateTime>? clock = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FILE_NAME);
        _clock = clock ?? (() => DateTime.Now);
        LoadFile();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at start, or where a copy of a file with dropped entries was kept, or null.</summary>
    public string? DamagedFilePath { get; private set; }

    public void Dispose()
    {
        if (_disposed)
            return;
        Save();
        _disposed = true;
    }

    protected override void ThrowIfClosed() => ObjectDisposedException.ThrowIf(_disposed, this);

    protected override bool Persist()
    {
        if (_blocked)
        {
            LogRefusal($"Preferences not saved: '{FilePath}' could not be read or moved aside, and saving would overwrite it.");
            return false;
        }
        if (AtomicFile.TryWrite(FilePath, text => PreferencesFileFormat.Write(text, Entries), out var problem))
        {
            if (_loggedRefusal is not null)
                Log.Info($"Preferences saved to '{FilePath}' again.");
            _loggedRefusal = null;
            return true;
        }
        LogRefusal($"Preferences could not be saved to '{FilePath}': {problem}");
        return false;
    }

    private void LogRefusal(string message)
    {
        if (message == _loggedRefusal)
            return;
        _loggedRefusal = message;
        Log.Error(message + " Later saves refused the same way are not logged.");
    }

    private void LoadFile()
    {
        if (!TryReadText(out var text))
            return;
        if (!PreferencesFileFormat.TryRead(text, out var entries, out var dropped, out var problem))
        {
            MoveAside(problem);
            return;
        }
        Load(entries);
        if (dropped.Count > 0)
            KeepCopy(dropped);
    }

    /// <summary>The file's text; false when there is none to load: no file, a file too large (moved aside), or one that cannot be read.</summary>
    private bool TryReadText([NotNullWhen(true)] out string? text)
    {
        text = null;
        long length;
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            length = stream.Length;
            if (length <= MAX_FILE_BYTES)
            {
                using var reader = new StreamReader(stream, Utf8);
                text = reader.ReadToEnd();
                return true;
            }
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Permissions, a lock or a failing disk say nothing about the content: it stays where it is.
            _blocked = true;
            Log.Error($"Preferences file '{FilePath}' could not be read ({exception.Message}); it is left as it is, and this session starts empty without saving.");
            return false;
        }
        MoveAside($"{length} bytes, more than the {MAX_FILE_BYTES} a preference file may hold; not read");
        return false;
    }

    private void MoveAside(string problem)
    {
        var target = FreeFileNames.ForDamaged(FilePath, _clock());
        try
        {
            File.Move(FilePath, target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _blocked = true;
            Log.Error($"Preferences file '{FilePath}' is damaged ({problem}) and could not be moved aside ({exception.Message}); starting empty without saving.");
            return;
        }
        DamagedFilePath = target;
        FolderFlush.TryFlush(Folder);
        Log.Error($"Preferences file '{FilePath}' is damaged ({problem}); kept as '{target}', starting empty.");
    }

    // The next save drops the unreadable entries for good, so the file as it was is copied aside first.
    private void KeepCopy(List<string> dropped)
    {
        var entries = string.Join("; ", dropped);
        var target = FreeFileNames.ForDamaged(FilePath, _clock());
        try
        {
            File.Copy(FilePath, target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{FilePath}': unreadable entries dropped, the others kept ({entries}); no copy could be kept ({exception.Message}).");
            return;
        }
        DamagedFilePath = target;
        Log.Warning($"Preferences file '{FilePath}': unreadable entries dropped, the others kept ({entries}); the file as it was is kept as '{target}'.");
    }
}
