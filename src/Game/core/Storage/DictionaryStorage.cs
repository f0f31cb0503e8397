using Engine.Diagnostics;
using Engine.Preferences;
using Newtonsoft.Json;

namespace Client.Common;

/// <summary>
/// A persisted key-value store: one preference entry per item ("prefix/key", the item's JSON) and one index entry
/// ("prefix/storageKey", the keys joined by ","). Every indexed item is loaded into an observable cache at
/// construction; saves write through to the preference store at once.
/// </summary>
public class DictionaryStorage<T>
{
    private const string KEY_SEPARATOR = ",";

    private readonly IPreferences _preferences;
    private readonly string _keysPrefix;
    private readonly string _storageKey;
    private readonly List<string> _existingKeys = [];
    private readonly Dictionary<string, RxProperty<T>> _tempDictionary = [];

    public DictionaryStorage(IPreferences preferences, string keysPrefix, string storageKey)
    {
        _preferences = preferences;
        _keysPrefix = keysPrefix;
        _storageKey = storageKey;
        Load();
    }

    /// <summary>The cached value, else the stored one; <paramref name="defaultValue"/> only when neither exists.</summary>
    /// <remarks>Stored text that does not parse is logged and read as the zero value of <typeparamref name="T"/>.</remarks>
    public T Get(string key, T defaultValue)
    {
        var name = GetKeyWithPrefix(key);
        if (_tempDictionary.TryGetValue(name, out var cached))
            return cached.Value;
        var text = _preferences.GetString(name);
        return text.Length == 0 ? defaultValue : Parse(name, text);
    }

    /// <summary>Writes the item and the index, then updates the observable, so a throwing listener loses nothing.</summary>
    /// <remarks>A key the index cannot hold (empty, holding ",", or the index's own key) is logged and not saved.</remarks>
    public void Save(string key, T data)
    {
        if (key.Length == 0 || key.Contains(KEY_SEPARATOR, StringComparison.Ordinal) || key == _storageKey)
        {
            Log.Error($"Item '{key}' not saved in '{_keysPrefix}': the index cannot hold an empty key, a ',' or its own key '{_storageKey}'.");
            return;
        }
        var name = GetKeyWithPrefix(key);
        if (!_tempDictionary.TryGetValue(name, out var property))
        {
            property = new RxProperty<T>();
            _tempDictionary.Add(name, property);
        }
        _preferences.SetString(name, JsonConvert.SerializeObject(data));
        TryAddKey(key);
        property.Value = data;
    }

    /// <summary>The cached observable of an item that was indexed at construction or saved since.</summary>
    /// <exception cref="KeyNotFoundException">The item is not cached; check <see cref="Has"/> and save first.</exception>
    public RxProperty<T> GetRx(string key) => _tempDictionary[GetKeyWithPrefix(key)];

    /// <summary>Whether the preference store holds the item; the cache is not consulted.</summary>
    public bool Has(string key) => _preferences.HasKey(GetKeyWithPrefix(key));

    public void Delete(string key)
    {
        var name = GetKeyWithPrefix(key);
        _tempDictionary.Remove(name);
        _preferences.DeleteKey(name);
        TryRemoveKey(key);
    }

    public Dictionary<string, T> ToDictionary()
    {
        var result = new Dictionary<string, T>(_tempDictionary.Count);
        foreach (var (name, property) in _tempDictionary)
            result[GetKeyWithoutPrefix(name)] = property.Value;
        return result;
    }

    public List<T> ToList()
    {
        var result = new List<T>(_tempDictionary.Count);
        foreach (var property in _tempDictionary.Values)
            result.Add(property.Value);
        return result;
    }

    private void Load()
    {
        var index = _preferences.GetString(GetKeyWithPrefix(_storageKey));
        if (index.Length == 0)
            return;
        foreach (var key in index.Split(KEY_SEPARATOR))
        {
            // An index edited outside the game may list a key twice; it is loaded once.
            if (_existingKeys.Contains(key))
                continue;
            _existingKeys.Add(key);
            var property = new RxProperty<T>();
            property.Value = Get(key, default!);
            _tempDictionary.Add(GetKeyWithPrefix(key), property);
        }
    }

    private static T Parse(string name, string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text)!;
        }
        catch (JsonException exception)
        {
            Log.Error($"Stored item '{name}' is not a valid {typeof(T).Name}: {exception.Message}");
            return default!;
        }
    }

    private string GetKeyWithPrefix(string key) => _keysPrefix + "/" + key;

    private string GetKeyWithoutPrefix(string name) => name[(_keysPrefix.Length + 1)..];

    private void TryAddKey(string key)
    {
        if (_existingKeys.Contains(key))
            return;
        _existingKeys.Add(key);
        UpdateKeys();
    }

    private void TryRemoveKey(string key)
    {
        if (_existingKeys.Remove(key))
            UpdateKeys();
    }

    private void UpdateKeys() => _preferences.SetString(GetKeyWithPrefix(_storageKey), string.Join(KEY_SEPARATOR, _existingKeys));
}
