namespace Engine.Application;

/// <summary>
/// The application facts as plain settable values. The headless host and tests use it as it is; the window host
/// sets the screen, focus, monitor and device values from its window.
/// </summary>
public sealed class ApplicationInfo : IApplicationInfo
{
    public const int DEFAULT_FRAME_RATE = -1;
    public const int DEFAULT_SCREEN_WIDTH = 540;
    public const int DEFAULT_SCREEN_HEIGHT = 960;
    public const int DEFAULT_REFRESH_RATE = 60;
    public const string HEADLESS_DEVICE = "none (headless)";

    private readonly IUrlOpener _urlOpener;
    private Func<bool> _isNetworkUp = static () => true;

    public ApplicationInfo(string identifier, string version, IUrlOpener? urlOpener = null)
    {
        Identifier = identifier;
        Version = version;
        _urlOpener = urlOpener ?? new LoggingUrlOpener();
        SetScreen(DEFAULT_SCREEN_WIDTH, DEFAULT_SCREEN_HEIGHT);
    }

    public string Identifier { get; }

    public string Version { get; }

    public bool IsFocused { get; private set; } = true;

    public event Action<bool>? FocusChanged;

    public int TargetFrameRate { get; set; } = DEFAULT_FRAME_RATE;

    public int RefreshRate { get; set; } = DEFAULT_REFRESH_RATE;

    public int SystemMemoryMegabytes { get; set; } = SystemMemory.Megabytes();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public ScreenRect SafeArea { get; private set; }

    public string GraphicsDeviceName { get; set; } = HEADLESS_DEVICE;

    public bool IsInternetReachable => _isNetworkUp();

    public bool IsQuitRequested { get; private set; }

    public event Action? QuitRequested;

    /// <summary>Reports a focus change from the window, or from a test.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Sets the screen size in pixels; the safe area is the whole screen unless given.</summary>
    public void SetScreen(int width, int height, ScreenRect? safeArea = null)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        SafeArea = safeArea ?? new ScreenRect(0, 0, width, height);
    }

    /// <summary>Where the host asks the system whether a network is up; reachable until set, as tests expect.</summary>
    public void SetInternetReachability(Func<bool> isNetworkUp) => _isNetworkUp = isNetworkUp;

    public bool OpenUrl(string url) => _urlOpener.Open(url);

    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }
}
