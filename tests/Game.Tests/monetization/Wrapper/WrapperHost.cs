/*
 * Starts the publisher wrapper on a new headless runtime with in-memory preferences, so that a
 * test can choose the kit settings and then drive frames through Host. Disposing it disposes the
 * headless host.
 */
using Engine.Hosting;
using Engine.Preferences;
using Plyx.Wrapper;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.Wrapper;

/// <summary>A headless runtime with the publisher wrapper started on it over the given kit settings.</summary>
internal sealed class WrapperHost : IDisposable
{
    public WrapperHost(TelvikSettings settings, string? dataFolder = null, string? logFolder = null, string? contentRoot = null)
    {
        Host = new HeadlessHost();
        Settings = settings;
        // Host must be assigned before this call, which reads its Runtime. Preferences already
        // exists, since property initializers run before the constructor body.
        PlyxWrapperApp.Init(new PublisherHost(Host.Runtime, Preferences, settings, logFolder, dataFolder, contentRoot));
    }

    public HeadlessHost Host { get; }

    public TelvikSettings Settings { get; }

    public InMemoryPreferences Preferences { get; } = new();

    public static WrapperHost ReadyAfter(int frames) => new(new TelvikSettings { framesUntilReady = frames });

    public static WrapperHost Mock() => new(new TelvikSettings { provider = TelvikSettings.PROVIDER_MOCK });

    public void Dispose() => Host.Dispose();
}
