/*
 * Describes a reachability probe whose check is awaited and whose outcome is read from properties.
 */
namespace Plyx.Wrapper.Networking;

public interface IInternetReachabilityProvider
{
    bool IsInternetStatusChecked { get; }

    NetworkReachability InternetReachability { get; }

    Task CheckInternetConnection();
}
