using System.Text;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>
/// The desktop store: one JSON file per installation in the data folder, written atomically (a temporary file
/// flushed to disk, then renamed over the old one), so a crash leaves either the old file or the new one.
/// A damaged file is moved aside, never deleted, and the store starts empty. Disposing saves what is unsaved.
/// </summary>
public sealed class FilePreferences : PreferenceStore, IDisposable
{
    public const string FILE_NAME = "prefs.json";

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Func<DateTime> _clock;
    private bool _disposed;
    // Set when a file we could neither read nor move aside is in the way: saving would overwrite it.
    private bool _blocked;

    public FilePreferences(string folder, Func<DateTime>? clock = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FILE_NAME);
        _clock = clock ?? (() => DateTime.Now);
        LoadFile();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at start, or null.</summary>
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
            Log.Error($"Preferences not saved: '{FilePath}' could not be read or moved aside, and saving would overwrite it.");
            return false;
        }
        if (AtomicFile.TryWrite(FilePath, text => PreferencesFileFormat.Write(text, Entries), out var problem))
            return true;
        Log.Error($"Preferences could not be saved to '{FilePath}': {problem}");
        return false;
    }

    private void LoadFile()
    {
        string text;
        try
        {
            if (!Path.Exists(FilePath))
                return;
            text = File.ReadAllText(FilePath, Utf8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            MoveAside($"it could not be read ({exception.Message})");
            return;
        }

        if (PreferencesFileFormat.TryRead(text, out var entries, out var problem))
            Load(entries);
        else
            MoveAside(problem);
    }

    private void MoveAside(string problem)
    {
        var target = FreeFileNames.ForDamaged(FilePath, _clock());
        try
        {
            File.Move(FilePath, target);
            DamagedFilePath = target;
            Log.Error($"Preferences file '{FilePath}' is damaged ({problem}); kept as '{target}', starting empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _blocked = true;
            Log.Error($"Preferences file '{FilePath}' is damaged ({problem}) and could not be moved aside ({exception.Message}); starting empty without saving.");
        }
    }
}
