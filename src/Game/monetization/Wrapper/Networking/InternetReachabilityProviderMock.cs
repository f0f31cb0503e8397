namespace Plyx.Wrapper.Networking;

/// <summary>Development reachability: the same probe as the kit's.</summary>
public class InternetReachabilityProviderMock(HttpMessageHandler? handler = null)
    : ReachabilityProbe(PlyxWrapper.Host.Settings.reachabilityEndpoint, handler);
