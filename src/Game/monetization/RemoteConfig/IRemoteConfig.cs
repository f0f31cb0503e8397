namespace Client.Services.RemoteConfiguration;

/// <summary>Values the publisher can change without a release, and the editor values they override.</summary>
public interface IRemoteConfig
{
    /// <summary>The current remote values; none before the publisher kit has delivered any.</summary>
    RemoteConfigValues? Values { get; }

    /// <summary>Adds each value once and gives it the current remote value its key names.</summary>
    void Register<T>(RemoteValue<T>[] values);

    void Unregister<T>(RemoteValue<T>[] values);
}
