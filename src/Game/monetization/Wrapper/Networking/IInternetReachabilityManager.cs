namespace Plyx.Wrapper.Networking;

public interface IInternetReachabilityManager
{
    bool IsInternetStatusChecked { get; }

    NetworkReachability NetworkReachability { get; }

    /// <summary>One probe; it runs on the frame loop when awaited.</summary>
    Task CheckInternetConnection();
}
