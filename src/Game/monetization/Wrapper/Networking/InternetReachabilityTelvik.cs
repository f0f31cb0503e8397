namespace Plyx.Wrapper.Networking;

/// <summary>The reachability probe against the kit settings' connectivity-check address.</summary>
public class InternetReachabilityTelvik(HttpMessageHandler? handler = null)
    : ReachabilityProbe(PlyxWrapper.Host.Settings.reachabilityEndpoint, handler);
