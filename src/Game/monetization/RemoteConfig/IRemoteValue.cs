/*
 * Lets tunable values of different types be updated through one list.
 */
namespace Client.Services.RemoteConfiguration;

public interface IRemoteValue
{
    string OverrideKey { get; }

    void UpdateRemoteValue(object remoteValue);
}
