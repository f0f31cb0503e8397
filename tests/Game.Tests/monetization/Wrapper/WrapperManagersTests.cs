/*
 * Checks three wrapper managers against a headless runtime. The version and localization tests go
 * through the static PlyxWrapper, so a WrapperHost has to be built first. The probe tests build
 * their own InternetReachabilityManager over a fake HTTP handler, so no request leaves the
 * process, and they step frames until the probe ends.
 */
using System.Net;
using Engine.Content;
using Plyx.Wrapper;
using Plyx.Wrapper.Kit;
using Plyx.Wrapper.Localization;
using Plyx.Wrapper.Networking;

namespace Game.Tests.monetization.Wrapper;

/// <summary>The configuration version, the development localization table and the reachability probe.</summary>
public sealed class WrapperManagersTests
{
    private const string ENDPOINT = "http://probe.test/generate_204";

    [Theory]
    [InlineData(TelvikSettings.PROVIDER_TELVIK, "1.2.3.4")]
    [InlineData(TelvikSettings.PROVIDER_MOCK, "1.0.0.0")]
    public void The_configuration_version_joins_the_kits_version_and_segment(string provider, string version)
    {
        using var wrapper = new WrapperHost(new TelvikSettings { provider = provider, version = "1.2.3", segment = 4 });
        Assert.Equal(version, PlyxWrapper.ConfigManager.GetConfigVersion());
    }

    [Fact]
    public void The_development_table_fills_values_in_the_current_language_and_changes_language_in_a_circle()
    {
        using var wrapper = new WrapperHost(new TelvikSettings { provider = TelvikSettings.PROVIDER_MOCK }, contentRoot: ContentLibrary.DefaultRoot);
        var texts = new List<string>();
        // The text is read before the language changes, so the three reads see the first language,
        // the second, and the first again. ChangeCode also runs after the last read, which leaves
        // the second language current for the checks below.
        for (var i = 0; i < 3; i++)
        {
            texts.Add(PlyxWrapper.LocalizationManager.GetLocalizedString("hello", "Ann"));
            LocalizationProviderMock.ChangeCode();
        }

        Assert.Equal(["Hi Ann", "Hallo Ann", "Hi Ann"], texts);
        // An unknown key comes back as the key itself. A known key without values keeps its
        // placeholder, here in the second language.
        Assert.Equal("missing", PlyxWrapper.LocalizationManager.GetLocalizedString("missing", "Ann"));
        Assert.Equal("Hallo {1}", PlyxWrapper.LocalizationManager.GetLocalizedString("hello"));
    }

    /// <summary>
    /// Each row is a name for failure output, the handler's answer and the expected state. A 500
    /// still counts as reachable because a server replied. The silence row never answers by itself:
    /// its delay ends when the probe cancels the token, and the continuation then throws as a
    /// cancelled request would.
    /// </summary>
    public static TheoryData<string, Func<CancellationToken, Task<HttpResponseMessage>>, NetworkReachability> Endings => new()
    {
        { "204", _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NoContent)), NetworkReachability.ReachableViaLocalAreaNetwork },
        { "500", _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError)), NetworkReachability.ReachableViaLocalAreaNetwork },
        { "no connection", _ => Task.FromException<HttpResponseMessage>(new HttpRequestException("refused")), NetworkReachability.NotReachable },
        { "silence", token => Task.Delay(Timeout.Infinite, token).ContinueWith<HttpResponseMessage>(_ => throw new TaskCanceledException(), TaskScheduler.Default), NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_probe_is_reachable_for_any_answer_and_not_for_a_connection_error_or_three_seconds_of_silence(string ending,
        Func<CancellationToken, Task<HttpResponseMessage>> answer, NetworkReachability expected)
    {
        using var wrapper = new WrapperHost(new TelvikSettings { reachabilityEndpoint = ENDPOINT });
        var handler = new FakeHandler(answer);
        var manager = new InternetReachabilityManager(new InternetReachabilityTelvik(handler));
        Assert.False(manager.IsInternetStatusChecked);

        var probe = manager.CheckInternetConnection();
        // The frame budget has to outlast the silence row, which completes after the timeout
        // rather than with an answer.
        Assert.True(wrapper.Host.StepUntil(() => probe.IsCompleted, maxFrames: 400), ending);
        Assert.Null(probe.Exception);

        Assert.Equal(expected, manager.NetworkReachability);
        Assert.True(manager.IsInternetStatusChecked);
        Assert.Equal(ENDPOINT, handler.Request!.RequestUri!.ToString());
        // The token the handler received tells a timeout from the other endings: it is cancelled
        // in the silence row and untouched in the rest.
        Assert.Equal(ending == "silence", handler.Token.IsCancellationRequested);
    }

    [Fact]
    public void Without_an_endpoint_the_probe_reports_not_reachable_without_a_request()
    {
        using var wrapper = new WrapperHost(new TelvikSettings());
        var handler = new FakeHandler(_ => throw new InvalidOperationException("no request expected"));
        var manager = new InternetReachabilityManager(new InternetReachabilityTelvik(handler));

        var probe = manager.CheckInternetConnection();

        // No frame is stepped here, so the probe must already be complete when the call returns.
        // It still marks the status as checked.
        Assert.True(probe.IsCompletedSuccessfully);
        Assert.Equal(NetworkReachability.NotReachable, manager.NetworkReachability);
        Assert.True(manager.IsInternetStatusChecked);
        Assert.Null(handler.Request);
    }

    /// <summary>
    /// Stands in for the network: it keeps the last request and its token for the assertions and
    /// lets the given delegate decide the answer. Request stays null until something is sent.
    /// </summary>
    private sealed class FakeHandler(Func<CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public HttpRequestMessage? Request { get; private set; }

        public CancellationToken Token { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Request = request;
            Token = cancellationToken;
            return answer(cancellationToken);
        }
    }
}
