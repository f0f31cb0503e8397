/*
 * Keeps one publisher kit per engine runtime and plays the publisher's part from local settings.
 * Create registers the kit and Init records the start frame; once enough frames have passed the
 * kit is ready, which full-screen ads and remote values wait for. Ads also need AttachOverlay to
 * have run. Show makes an ad the single shown one, and a button or the timer ends it through
 * CloseShownAd, which reports to the caller. Tracking calls go to a bounded queue and, when a log
 * folder is given, to a file.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Scenes;
using Plyx.Wrapper.Ads;
using Plyx.Wrapper.Config;

namespace Plyx.Wrapper.Kit;

/// <summary>
/// The local publisher kit, one per engine runtime: it keeps every tracking call, shows ads on the mock overlay and
/// serves remote values from its settings and the user's remote-config.json. Nothing leaves the machine.
/// </summary>
public sealed class Telvik
{
    public const int KEPT_CALLS = 1000;
    public const string REMOTE_CONFIG_FILE = "remote-config.json";

    /// <summary>
    /// Keys are held weakly, so a runtime and its kit can be collected together even though the kit
    /// refers back to the runtime.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineRuntime, Telvik> Kits = new();

    private readonly EngineRuntime _runtime;
    private readonly PublisherHost _host;
    private readonly Queue<TelvikCall> _calls = new();
    private readonly string? _callFile;
    private TelvikGameConfig _gameConfig = new();
    private bool _remoteValuesApplied;
    private bool _callFileRefused;
    /// <summary>
    /// The frame of the first Init, or -1 while it has not run.
    /// </summary>
    private int _startFrame = -1;
    private MockAdsOverlay? _overlay;
    private AdShow? _shownAd;

    private Telvik(PublisherHost host)
    {
        _host = host;
        _runtime = host.Runtime;
        // Copied once, so EnablePremium and DisablePremium change the kit without touching the
        // settings.
        IsPremium = host.Settings.premium;
        if (host.LogFolder is { } logs)
            _callFile = Path.Combine(logs, $"analytics-{DateTime.Now:yyyyMMdd-HHmmss}.jsonl");
    }

    public TelvikSettings Settings => _host.Settings;

    /// <summary>The kit of the calling thread's runtime; the start-up hook makes it before any game code runs.</summary>
    public static Telvik Current => EngineRuntime.Current is { } runtime && Kits.TryGetValue(runtime, out var kit)
        ? kit
        : throw new InvalidOperationException("The publisher kit is not started on this runtime.");

    public static Telvik Create(PublisherHost host)
    {
        var kit = new Telvik(host);
        // A kit already registered for this runtime is replaced, and Current then answers with the
        // new one.
        Kits.AddOrUpdate(host.Runtime, kit);
        return kit;
    }

    /// <summary>
    /// With a start at frame 100 and framesUntilReady 3, frames 100 to 102 give false and frame 103
    /// gives true.
    /// </summary>
    public bool IsInitialized => _startFrame >= 0 && _runtime.Time.FrameCount - _startFrame >= Settings.framesUntilReady;

    /// <summary>The last <see cref="KEPT_CALLS"/> tracking calls, oldest first.</summary>
    public IReadOnlyCollection<TelvikCall> Calls => _calls;

    public string RuntimeVersion => Settings.version;

    public int RemoteSegment => Settings.segment;

    public bool IsPremium { get; private set; }

    /// <summary>The defaults until the kit is ready, then the remote values.</summary>
    public TelvikGameConfig GameConfig
    {
        get
        {
            if (!_remoteValuesApplied && IsInitialized)
            {
                // The flag is set before loading, so settings and file are read a single time.
                // Loading puts a new record in place, so a reference taken before the kit was
                // ready keeps showing the defaults.
                _remoteValuesApplied = true;
                _gameConfig = LoadRemoteConfig();
            }
            return _gameConfig;
        }
    }

    public void Init(TelvikConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // A second call must not move the start frame, or a ready kit would go back to waiting.
        if (_startFrame >= 0)
            return;
        _startFrame = _runtime.Time.FrameCount;
    }

    /// <summary>The overlay the kit's ads are drawn on, under the given object.</summary>
    public void AttachOverlay(Transform parent)
    {
        // The overlay is built on the first call and a later parent is ignored. Only the rewarded
        // ad's break button reports the ad as not watched.
        _overlay ??= MockAdsOverlay.Build(parent, _runtime);
        _overlay.Interstitial.ButtonClick = _ => CloseShownAd(true);
        _overlay.Rewarded.ButtonClick = _ => CloseShownAd(true);
        _overlay.Rewarded.CompleteButtonClick = _ => CloseShownAd(true);
        _overlay.Rewarded.BreakButtonClick = _ => CloseShownAd(false);
    }

    public MockAdsOverlay? Overlay => _overlay;

    public void Track(string call, params object?[] args)
    {
        var entry = new TelvikCall(call, args);
        // Dropping the oldest entry first holds the queue at its limit: call 1001 pushes out call
        // 1.
        if (_calls.Count == KEPT_CALLS)
            _calls.Dequeue();
        _calls.Enqueue(entry);
        AppendToFile(entry);
    }

    /// <summary>
    /// Placement and countdown do not affect the answer. Premium blocks interstitials here, while
    /// rewarded ads stay available to premium players.
    /// </summary>
    public bool IsInterstitialAvailable(string placement, int countdown) =>
        IsInitialized && Settings.interstitialReady && !IsPremium && _overlay is not null;

    public bool IsRewardedAvailable(string placement) => IsInitialized && Settings.rewardedReady && _overlay is not null;

    /// <summary>True when an interstitial is shown; <paramref name="onClose"/> then follows once.</summary>
    public bool ShowInterstitial(string placement, Action? onClose, int countdown)
    {
        // One ad of either kind can be up at a time; on false, onClose is not called.
        if (!IsInterstitialAvailable(placement, countdown) || _shownAd is not null)
            return false;
        Show(_overlay!.Interstitial, _ => onClose?.Invoke());
        return true;
    }

    /// <summary>Calls <paramref name="onClose"/> once: with whether the reward was earned, false at once when nothing can show.</summary>
    public void ShowRewarded(string placement, Action<bool>? onClose)
    {
        if (!IsRewardedAvailable(placement) || _shownAd is not null)
        {
            // Runs before this method returns, so the caller's callback must be ready for an
            // immediate answer.
            onClose?.Invoke(false);
            return;
        }
        Show(_overlay!.Rewarded, watched => onClose?.Invoke(watched));
    }

    public void ShowBanner()
    {
        // Unlike the full-screen ads, a banner does not wait for the kit to be ready.
        if (_overlay is null || IsPremium)
            return;
        _overlay.PlaceBannerAtBottom();
        _overlay.Banner.IsActive = true;
    }

    public void HideBanner()
    {
        if (_overlay is not null)
            _overlay.Banner.IsActive = false;
    }

    public bool ShowRateAppPopup() => Settings.rateAppPopupShown;

    public bool ShowCustomRateAppPopup(int rate) => Settings.rateAppPopupShown;

    public string GetLocalizedString(string key, params string?[] values)
    {
        if (!Settings.localizedStrings.TryGetValue(key, out var text))
            return key;
        for (var i = 0; i < values.Length; i++)
        {
            // Placeholders count from 1, so values[0] fills "{1}"; a null value leaves its
            // placeholder in the text.
            if (values[i] is { } value)
                text = text.Replace("{" + (i + 1) + "}", value, StringComparison.Ordinal);
        }
        return text;
    }

    public bool? IsGdprApplicable() => Settings.gdprApplicable;

    public bool GetGdprStatus() => Settings.gdprConsent;

    /// <summary>
    /// Writes to the host's settings object, so anything else holding that object sees the change
    /// too.
    /// </summary>
    public void RevokeGdprConsent() => Settings.gdprConsent = false;

    public string GetPrivacyPolicyLink() => Settings.privacyPolicyLink;

    public void EnablePremium() => IsPremium = true;

    public void DisablePremium() => IsPremium = false;

    /// <summary>Links are logged, never opened: the local kit has no browser to hand them to.</summary>
    public void OpenLink(string what, string link) => Log.Info($"Publisher kit: {what} '{link}' not opened.");

    public bool OpenSupportPage(string extra)
    {
        OpenLink("support page", Settings.supportPageLink);
        return false;
    }

    private void Show(AdsProviderMock.MockGuiItem item, Action<bool> onClose)
    {
        var show = new AdShow(item, onClose);
        _shownAd = show;
        item.IsActive = true;
        // The timer is not awaited, so the ad is up and running when this returns.
        AutoClose(show).Forget(this);
    }

    private async Task AutoClose(AdShow show)
    {
        await Wait.UnscaledSeconds(Settings.autoCloseSeconds, show.Cancellation.Token);
        // Each showing has its own AdShow object, so comparing references keeps an old timer from
        // closing a newer ad, even one on the same overlay item.
        if (_shownAd == show)
            CloseShownAd(true);
    }

    // Exactly one close per shown ad: the player's click or the auto-close, whichever comes first.
    private void CloseShownAd(bool watched)
    {
        if (_shownAd is not { } show)
            return;
        // Cleared before the callback runs, so the callback can show another ad at once and a
        // second click finds nothing to close.
        _shownAd = null;
        show.Item.IsActive = false;
        show.Cancellation.Cancel();
        show.OnClose(watched);
    }

    private TelvikGameConfig LoadRemoteConfig()
    {
        var config = new TelvikGameConfig();
        RemoteValuesReader.Apply(config, Settings.remoteValues, TelvikSettings.ASSET_ID);
        // The file is applied after the settings, so its values win for keys in both; a missing or
        // unreadable file leaves the settings' values standing.
        if (_host.DataFolder is { } data && RemoteValuesReader.TryRead(Path.Combine(data, REMOTE_CONFIG_FILE), out var fileValues))
            RemoteValuesReader.Apply(config, fileValues, REMOTE_CONFIG_FILE);
        return config;
    }

    private void AppendToFile(TelvikCall entry)
    {
        if (_callFile is null || _callFileRefused)
            return;
        try
        {
            File.AppendAllText(_callFile, JsonSerializer.Serialize(new { call = entry.Name, args = entry.Args }) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // One failed write ends file output for this kit, so the warning appears once instead
            // of on each call; the queue has already taken the entry.
            _callFileRefused = true;
            Log.Warning($"Publisher kit: tracking calls cannot be written to '{_callFile}' ({exception.Message}); they stay in memory.");
        }
    }

    private sealed class AdShow(AdsProviderMock.MockGuiItem item, Action<bool> onClose)
    {
        public AdsProviderMock.MockGuiItem Item { get; } = item;

        public Action<bool> OnClose { get; } = onClose;

        public CancellationTokenSource Cancellation { get; } = new();
    }
}
