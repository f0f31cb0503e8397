using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// What the window knows about the device: focus, screen size and safe area, refresh rate, the graphics device,
/// the frame-rate target, and opening a link in the desktop's browser. Polled at the start of every frame.
/// </summary>
public sealed class WindowFacts : IFrameHook
{
    private int _targetFrameRate;

    internal WindowFacts(int targetFrameRate)
    {
        _targetFrameRate = targetFrameRate;
        IsFocused = Raylib_cs.Raylib.IsWindowFocused();
        ScreenSize = ReadScreenSize();
    }

    /// <summary>Raised at the start of the frame that sees the window gain (true) or lose (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    public bool IsFocused { get; private set; }

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The part of the screen free of notches and system bars: all of it on a desktop window.</summary>
    public (Vector2 Position, Vector2 Size) SafeArea => (Vector2.Zero, ScreenSize);

    public int MonitorRefreshRate => Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());

    public string GraphicsDevice => RaylibTraceLog.GraphicsDevice;

    /// <summary>Frames per second the loop paces itself to; 0 or less runs unpaced.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Raylib_cs.Raylib.SetTargetFPS(Math.Max(value, 0));
        }
    }

    /// <summary>Opens a web link; anything but an absolute http(s) address is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Refused to open '{url}': not an http(s) address.");
            return false;
        }
        Raylib_cs.Raylib.OpenURL(uri.AbsoluteUri);
        return true;
    }

    public void OnFrame(EngineRuntime runtime)
    {
        ScreenSize = ReadScreenSize();
        var focused = Raylib_cs.Raylib.IsWindowFocused();
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    private static Vector2 ReadScreenSize() => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
}
