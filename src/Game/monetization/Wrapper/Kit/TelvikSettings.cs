namespace Plyx.Wrapper.Kit;

/// <summary>
/// How the local publisher kit behaves: which providers the wrapper builds, how long the kit takes to start, the
/// remote values it serves and its answers to rating, consent and premium questions. Nothing here reaches a network.
/// </summary>
public sealed class TelvikSettings
{
    public const string ASSET_ID = "configs/publisher/kit";
    public const string PROVIDER_TELVIK = "Telvik";
    public const string PROVIDER_MOCK = "Mock";

    /// <summary>"Telvik": the kit-backed providers over this kit; "Mock": the development providers.</summary>
    public string provider = PROVIDER_TELVIK;

    /// <summary>Frames after the start before the kit reports ready; 0 is ready at once.</summary>
    public int framesUntilReady;

    /// <summary>Remote values served once the kit is ready, by key, as text; remote-config.json overrides them.</summary>
    public Dictionary<string, string> remoteValues = [];

    public string version = "1.0.0";

    public int segment;

    /// <summary>Unscaled seconds after which a shown ad closes by itself as watched.</summary>
    public float autoCloseSeconds = 5f;

    public bool interstitialReady = true;

    public bool rewardedReady = true;

    public bool rateAppPopupShown;

    public bool? gdprApplicable;

    public bool gdprConsent = true;

    public string privacyPolicyLink = string.Empty;

    public string supportPageLink = string.Empty;

    public bool premium;

    /// <summary>Texts by key with "{1}" to "{5}" placeholders; a missing key answers itself.</summary>
    public Dictionary<string, string> localizedStrings = [];

    /// <summary>The connectivity-check address the reachability probe asks; empty reports not reachable without a request.</summary>
    public string reachabilityEndpoint = string.Empty;
}
