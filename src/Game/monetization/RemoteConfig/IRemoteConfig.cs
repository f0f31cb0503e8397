namespace Client.Services.RemoteConfiguration;

/// <summary>The remote values, and the tunable values of configuration that follow them.</summary>
public interface IRemoteConfig
{
    /// <summary>The publisher's current record, the defaults until remote values arrive.</summary>
    RemoteConfigValues Values { get; }

    string Version { get; }

    event Action OnUpdateConfigValues;

    void Register<T>(RemoteValue<T>[] values);

    void Unregister<T>(RemoteValue<T>[] values);
}
