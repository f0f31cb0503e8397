namespace Engine.Preferences;

/// <summary>
/// The per-user key-value store of strings, integers and floats. Writes are visible to reads at once and reach
/// storage on <see cref="Save"/>, when the store is disposed, and within about a second through
/// <see cref="PreferencesAutosave"/>. Used from the frame thread only.
/// </summary>
public interface IPreferences
{
    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>True while some write has not reached storage yet.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Writes every change to storage now; false, with an error logged, when storage refused it.</summary>
    bool Save();
}
