using System.Globalization;
using System.Text;
using Client.Services.AppSession;
using Client.Services.LoadingProgress;
using Engine.Async;
using Engine.Content;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Client.Game.Loading;

/// <summary>
/// The boot loading screen: a bar that closes smoothly on the global loading progress (in unscaled time, never
/// moving back), the version and start-up time line, and a saying picked at random. Its object carries the
/// canvas group that fades it out.
/// </summary>
public sealed class LoadingView : Component, IUpdate
{
    private const string APP_INFO_AT_CREATION = "version: {0} | startup: {1:F2}(...) sec";
    private const string APP_INFO_AT_INITIALIZE = "version: {0} | startup: {1:F2}({2:F2}) sec";
    private const float COMPLETE_FILL = 0.96f;

    [SerializeField] private float _animHideDuration = 0.3f;
    [SerializeField] private float _animProgressSpeed = 2f;
    [Required, SerializeField] private Image _progressImage = null!;
    [SerializeField] private Text? _appInfo;
    [Required, SerializeField] private Text _quoteText = null!;

    /// <summary>The sayings, each stored as Base64 of its UTF-8 text.</summary>
    [SerializeField]
    private List<string> _quotes =
    [
        "WW91IGNhbid0IHN0b3AgdGhlIHdhdmVzLCB5b3UgY2FuIG9ubHkgbGVhcm4gdG8gc3VyZiBiZXR0ZXIu",
        "VGhlIHdhdmVzIGFyZSBhbHdheXMgdHJ5aW5nIHRvIGdldCBpbiB5b3VyIHdheS4=",
        "UmVtZW1iZXIgd2hvIHlvdSBhcmU=",
        "TmV2ZXIgc2F5IG5ldmVy",
        "V29ybGQgYmVsb25ncyB0byB0aGUgcGF0aWVudA==",
        "V2hlbiB5b3Ugd2FudCBpdCwgaXQgZ29lcyBhd2F5IHRvbyBmYXN0",
        "TGl2ZSB3aXRob3V0IHJlZ3JldHM=",
        "TG92ZSBpcyBuZXZlciB3cm9uZw==",
        "VG9sZXJhbmNlIGlzIG1vcmUgcG93ZXJmdWwgdGhhbiBmb3JjZQ==",
        "TWFrZSBsb3ZlIG5vdCB3YXI=",
        "RGVzdHJveSB3aGF0IGRlc3Ryb3lzIHlvdQ==",
    ];

    private ILoadingProgressService? _loadingProgressService;
    private CanvasGroup? _group;
    private EngineTime? _time;
    private Action<float>? _onProgress;
    private Action? _onFaded;
    private string _version = "";
    private float _currentValue;
    private float _startupTime;
    private bool _showsFailure;

    /// <summary>The bar's target: the highest global progress seen so far.</summary>
    public float CurrentValue => _currentValue;

    public CanvasGroup? Group => _group;

    public Image ProgressImage => _progressImage;

    /// <summary>The version and start-up time line; none leaves it unwritten.</summary>
    public Text? AppInfo
    {
        get => _appInfo;
        set => _appInfo = value;
    }

    public Text QuoteText => _quoteText;

    public IReadOnlyList<string> Quotes => _quotes;

    private float RealtimeSinceStartup => (float)_time!.RealtimeSinceStartup;

    public static string Base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public void Initialize(ILoadingProgressService loadingProgressService)
    {
        _loadingProgressService = loadingProgressService;
        _onProgress ??= OnProgressChanged;
        loadingProgressService.GlobalProgressValue.Subscribe(_onProgress);
        _currentValue = loadingProgressService.GlobalProgressValue.Value;
        if (_appInfo is not null)
            _appInfo.Value = string.Format(CultureInfo.InvariantCulture, APP_INFO_AT_INITIALIZE, _version, _startupTime, RealtimeSinceStartup);
    }

    /// <summary>Sends the bar to the end; completes once it is nearly full.</summary>
    public Task CompleteProgress()
    {
        _currentValue = 1f;
        return Wait.Until(() => _progressImage.FillAmount > COMPLETE_FILL);
    }

    /// <summary>
    /// Starts fading the whole screen out over its hide duration; once faded it lets the pointer through to the
    /// screens below, though it stays until its manager destroys it.
    /// </summary>
    public void FadeOut()
    {
        if (_group is { } group)
            group.DoFade(0f, _animHideDuration).OnComplete(_onFaded ??= StopBlockingPointer);
    }

    /// <summary>Puts "Loading failed: &lt;id&gt;" where the saying was, so the screen does not wait in silence.</summary>
    public void ShowLoadingFailed(string sceneId)
    {
        _showsFailure = true;
        _quoteText.Value = $"Loading failed: {sceneId}";
    }

    public void Update()
    {
        var fill = _progressImage.FillAmount;
        _progressImage.FillAmount = fill + (_currentValue - fill) * Math.Clamp(_animProgressSpeed * _time!.UnscaledDeltaTime, 0f, 1f);
    }

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>();
        _time = Runtime!.Time;
        _version = ApplicationFacts.Of(Runtime)?.Version ?? "";
        _startupTime = RealtimeSinceStartup;
        if (_appInfo is not null)
            _appInfo.Value = string.Format(CultureInfo.InvariantCulture, APP_INFO_AT_CREATION, _version, _startupTime);
    }

    protected override void Start()
    {
        if (!_showsFailure && _quotes.Count > 0)
            _quoteText.Value = Base64Decode(_quotes[GameRandom.Range(0, _quotes.Count)]);
    }

    protected override void OnDisable()
    {
        if (_loadingProgressService is not null && _onProgress is not null)
            _loadingProgressService.GlobalProgressValue.Unsubscribe(_onProgress);
    }

    private void StopBlockingPointer() => _group!.BlocksPointer = false;

    private void OnProgressChanged(float value) => _currentValue = Math.Max(_currentValue, value);
}
