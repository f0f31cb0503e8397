using Engine.Diagnostics;
using Engine.Injection;

namespace Client.Services.RemoteConfiguration;

/// <summary>
/// Interim stand-in for the remote configuration: there is no publisher kit to fetch from, so the built-in values
/// stay. It is initialised at start-up before the bootstrap, as the real one is.
/// </summary>
public class RemoteConfig : IRemoteConfig, IInitializable
{
    public void Initialize() => Log.Info("Remote configuration: no publisher kit, built-in values in use.");
}
