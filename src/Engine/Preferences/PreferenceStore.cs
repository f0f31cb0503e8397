/*
 * Holds typed values in one dictionary, where a key has a single entry whatever its kind. The
 * setters funnel into Set and the getters into TryGet, so null checks, the closed check and the
 * dirty flag live in few places. Changes stay in memory until Save hands them to the subclass's
 * Persist; a subclass brings stored entries back through Load, which leaves the store clean.
 */
using Engine.Diagnostics;

namespace Engine.Preferences;

/// <summary>The entries in memory and their typed access; subclasses decide where <see cref="Save"/> puts them.</summary>
public abstract class PreferenceStore : IPreferences
{
    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);

    public bool HasUnsavedChanges { get; private set; }

    /// <summary>
    /// A live view of the dictionary, not a copy: a subclass that keeps a snapshot must copy it, or
    /// later writes show up in it.
    /// </summary>
    protected IReadOnlyDictionary<string, PreferenceEntry> Entries => _entries;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var entry) ? entry.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var entry) ? entry.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var entry) ? entry.Number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceEntry.Of(value));
    }

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.Of(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfClosed();
        // Removing a missing key changes nothing, so it does not make the store dirty.
        if (_entries.Remove(key))
            HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        ThrowIfClosed();
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        HasUnsavedChanges = true;
    }

    public bool Save()
    {
        ThrowIfClosed();
        if (!HasUnsavedChanges)
            return true;
        // The flag is cleared only after Persist succeeds, so a failed save leaves the store dirty
        // and a later Save tries again.
        if (!Persist())
            return false;
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Writes <see cref="Entries"/> to storage; false, logged, when it could not.</summary>
    protected abstract bool Persist();

    /// <summary>Throws when the store may no longer be used (a disposed file store).</summary>
    protected virtual void ThrowIfClosed()
    {
    }

    /// <summary>Replaces every entry with <paramref name="entries"/>, as they are in storage.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceEntry>> entries)
    {
        // Clearing comes first, so passing Entries itself would load nothing. A repeated key keeps
        // its last entry.
        _entries.Clear();
        foreach (var (key, entry) in entries)
            _entries[key] = entry;
        HasUnsavedChanges = false;
    }

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfClosed();
        _entries[key] = entry;
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// After SetInt("a", 1), GetString("a") finds the key but the wrong kind, logs a warning and
    /// gives the default, while HasKey("a") stays true.
    /// </summary>
    private bool TryGet(string key, PreferenceKind kind, out PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.TryGetValue(key, out entry))
            return false;
        if (entry.Kind == kind)
            return true;
        Log.Warning($"Preference '{key}' holds {entry.Kind}, not {kind}; reading the default.");
        return false;
    }
}
