namespace Engine.Preferences;

/// <summary>
/// A store that saves into a snapshot in memory. <see cref="SimulateCrash"/> drops every write made since the
/// last save, as a killed process would.
/// </summary>
public sealed class InMemoryPreferences : PreferenceStore
{
    private Dictionary<string, PreferenceEntry> _saved = new(StringComparer.Ordinal);

    /// <summary>How many times changes were written to the snapshot.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Goes back to what the last save wrote, as the next start after a crash would read it.</summary>
    public void SimulateCrash() => Load(_saved);

    protected override bool Persist()
    {
        _saved = new Dictionary<string, PreferenceEntry>(Entries, StringComparer.Ordinal);
        SaveCount++;
        return true;
    }
}
