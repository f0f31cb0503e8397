/*
 * Keeps tunable values in step with the publisher's configuration by matching field names to
 * override keys. Initialize starts a push at once and, if the wrapper is not ready yet, another
 * when it is. Each push rebuilds the key snapshot, updates the registered values and then raises
 * OnUpdateConfigValues. Register reads the same snapshot, so a value that joins late catches up.
 */
using System.Reflection;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Plyx.Wrapper;

namespace Client.Services.RemoteConfiguration;

/// <summary>
/// Snapshots the remote values by key and pushes them into every registered tunable value: at start, and again once
/// the publisher wrapper reports the kit ready.
/// </summary>
public class RemoteConfig : IRemoteConfig, IInitializable
{
    /// <summary>
    /// The constant none is a public static field, so it enters the snapshot too; RemoteValue
    /// ignores updates under that key.
    /// </summary>
    private static readonly FieldInfo[] RemoteFields = typeof(RemoteConfigValues)
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
        .Where(f => f.GetCustomAttribute<RemoteConfigHiddenAttribute>() is null)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    private readonly Dictionary<string, object> _storageValues = [];
    private readonly List<IRemoteValue> _remoteValues = [];

    public event Action? OnUpdateConfigValues;

    public RemoteConfigValues Values => PlyxWrapper.ConfigManager.GetConfig();

    public string Version => PlyxWrapper.ConfigManager.GetConfigVersion();

    public void Initialize() => ApplyNowAndWhenReady().Forget(this);

    public void Register<T>(RemoteValue<T>[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
        {
            // A repeated registration adds no second entry but still takes the stored value below.
            if (!_remoteValues.Contains(value))
                _remoteValues.Add(value);
            if (_storageValues.TryGetValue(value.OverrideKey, out var stored))
                value.UpdateRemoteValue(stored);
        }
    }

    /// <summary>
    /// Removed values keep whatever was last pushed to them.
    /// </summary>
    public void Unregister<T>(RemoteValue<T>[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
            _remoteValues.Remove(value);
    }

    private async Task ApplyNowAndWhenReady()
    {
        UpdateRemoteValues();
        if (PlyxWrapper.IsInitialized)
            return;
        await Wait.Until(() => PlyxWrapper.IsInitialized);
        UpdateRemoteValues();
    }

    private void UpdateRemoteValues()
    {
        _storageValues.Clear();
        var values = Values;
        foreach (var field in RemoteFields)
            _storageValues[field.Name] = field.GetValue(field.IsStatic ? null : values)!;
        foreach (var remoteValue in _remoteValues)
        {
            if (_storageValues.TryGetValue(remoteValue.OverrideKey, out var stored))
                remoteValue.UpdateRemoteValue(stored);
        }
        Log.Info($"Remote configuration: {_storageValues.Count} values applied to {_remoteValues.Count} tunable values.");
        // Raised after the loop, so a handler may register or unregister values without disturbing
        // the enumeration.
        OnUpdateConfigValues?.Invoke();
    }
}
