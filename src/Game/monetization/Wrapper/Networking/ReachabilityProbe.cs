using Engine.Async;

namespace Plyx.Wrapper.Networking;

/// <summary>
/// One GET of a connectivity-check address with a 3 s limit: a connection error (no connection, a failed name
/// look-up, the time-out) is not reachable, any answer at all, whatever its status, is. An empty address is not
/// reachable without a request, so nothing reaches a network unless the kit settings name one.
/// </summary>
public abstract class ReachabilityProbe : IInternetReachabilityProvider
{
    public const float TIMEOUT_SECONDS = 3f;

    private readonly HttpMessageHandler? _handler;

    protected ReachabilityProbe(string url, HttpMessageHandler? handler)
    {
        URL = url;
        _handler = handler;
    }

    public string URL { get; }

    public bool IsInternetStatusChecked { get; private set; }

    public NetworkReachability InternetReachability { get; private set; } = NetworkReachability.NotReachable;

    public async Task CheckInternetConnection()
    {
        InternetReachability = string.IsNullOrEmpty(URL) ? NetworkReachability.NotReachable : await Probe();
        IsInternetStatusChecked = true;
    }

    private async Task<NetworkReachability> Probe()
    {
        using var client = _handler is null ? new HttpClient() : new HttpClient(_handler, disposeHandler: false);
        using var timeout = new CancellationTokenSource();
        using var request = new HttpRequestMessage(HttpMethod.Get, URL);
        var send = client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        // The limit is frame-loop time, so the probe never waits on a wall clock the frames do not see.
        var limit = Wait.UnscaledSeconds(TIMEOUT_SECONDS);
        await Task.WhenAny(send, limit);
        if (!send.IsCompleted)
        {
            timeout.Cancel();
            await Task.WhenAny(send);
            return NetworkReachability.NotReachable;
        }
        if (send.IsFaulted || send.IsCanceled)
            return NetworkReachability.NotReachable;
        (await send).Dispose();
        return NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
