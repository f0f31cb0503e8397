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
        var client = _handler is null ? new HttpClient() : new HttpClient(_handler, disposeHandler: false);
        var timeout = new CancellationTokenSource();
        var request = new HttpRequestMessage(HttpMethod.Get, URL);
        var send = client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        var released = Release(send, request, client, timeout);
        // The limit is frame-loop time, so the probe never waits on a wall clock the frames do not see.
        await Task.WhenAny(send, Wait.UnscaledSeconds(TIMEOUT_SECONDS));
        if (!send.IsCompletedSuccessfully)
        {
            if (!send.IsCompleted)
                timeout.Cancel();
            released.Forget(this);
            return NetworkReachability.NotReachable;
        }
        await released;
        return NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    // The request is released however the probe ends, also when it is abandoned at the time limit.
    private static async Task Release(Task<HttpResponseMessage> send, HttpRequestMessage request, HttpClient client, CancellationTokenSource timeout)
    {
        try
        {
            (await send).Dispose();
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            // A connection error is the probe's answer, not a failure.
        }
        finally
        {
            request.Dispose();
            client.Dispose();
            timeout.Dispose();
        }
    }
}
