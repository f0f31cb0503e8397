namespace Plyx.Wrapper.Networking;

/// <summary>A one-shot probe of whether the internet can be reached.</summary>
public class InternetReachabilityManager : IInternetReachabilityManager
{
    private readonly IInternetReachabilityProvider _provider;

    /// <param name="provider">The probe; the kit's when null.</param>
    public InternetReachabilityManager(IInternetReachabilityProvider? provider = null) => _provider = provider ?? new InternetReachabilityTelvik();

    public bool IsInternetStatusChecked => _provider.IsInternetStatusChecked;

    public NetworkReachability NetworkReachability => _provider.InternetReachability;

    public async Task CheckInternetConnection() => await _provider.CheckInternetConnection();
}
