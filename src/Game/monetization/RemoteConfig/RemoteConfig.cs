using System.Reflection;
using Engine.Diagnostics;
using Engine.Injection;

namespace Client.Services.RemoteConfiguration;

/// <summary>
/// Interim stand-in for the remote configuration: there is no publisher kit to fetch from, so the built-in values
/// stay, and registered editor values take the built-in value their key names. It is initialised at start-up
/// before the bootstrap, as the real one is.
/// </summary>
public class RemoteConfig : IRemoteConfig, IInitializable
{
    private readonly Dictionary<string, object?> _storageValues = [];
    private readonly List<IRemoteValue> _remoteValues = [];

    public RemoteConfigValues? Values { get; } = new();

    public void Initialize()
    {
        Log.Info("Remote configuration: no publisher kit, built-in values in use.");
        UpdateRemoteValues();
    }

    public void Register<T>(RemoteValue<T>[] values)
    {
        if (_storageValues.Count == 0)
            TakeSnapshot();
        foreach (var value in values)
        {
            if (!_remoteValues.Contains(value))
                _remoteValues.Add(value);
            if (_storageValues.TryGetValue(value.OverrideKey, out var remote) && remote is not null)
                value.UpdateRemoteValue(remote);
        }
    }

    public void Unregister<T>(RemoteValue<T>[] values)
    {
        foreach (var value in values)
            _remoteValues.Remove(value);
    }

    private void UpdateRemoteValues()
    {
        TakeSnapshot();
        foreach (var value in _remoteValues)
        {
            if (_storageValues.TryGetValue(value.OverrideKey, out var remote) && remote is not null)
                value.UpdateRemoteValue(remote);
        }
    }

    private void TakeSnapshot()
    {
        _storageValues.Clear();
        foreach (var field in typeof(RemoteConfigValues).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
        {
            if (field.GetCustomAttribute<RemoteConfigHiddenAttribute>() is null)
                _storageValues[field.Name] = field.IsLiteral ? field.GetRawConstantValue() : field.GetValue(Values);
        }
    }
}
