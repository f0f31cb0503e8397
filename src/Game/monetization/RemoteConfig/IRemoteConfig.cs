namespace Client.Services.RemoteConfiguration;

/// <summary>Values the publisher can change without a release; its keys arrive with the remote configuration.</summary>
public interface IRemoteConfig;
