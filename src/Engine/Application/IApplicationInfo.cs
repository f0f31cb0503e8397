namespace Engine.Application;

/// <summary>A rectangle of the screen in pixels, measured from its lower-left corner with y up, as UI anchors are.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);

/// <summary>What the game may ask of the application and the device it runs on. The host fills it in.</summary>
public interface IApplicationInfo
{
    /// <summary>The application's identifier: it names the data folder and the database file.</summary>
    string Identifier { get; }

    string Version { get; }

    bool IsFocused { get; }

    /// <summary>Raised with true when the window gains focus and false when it loses it, only on a change.</summary>
    event Action<bool>? FocusChanged;

    /// <summary>Frames per second the host aims for; <see cref="ApplicationInfo.DEFAULT_FRAME_RATE"/> leaves it to the host (vertical sync).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The refresh rate of the monitor showing the window, in hertz.</summary>
    int RefreshRate { get; }

    int SystemMemoryMegabytes { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    ScreenRect SafeArea { get; }

    string GraphicsDeviceName { get; }

    /// <summary>Whether the device reports a network up; read afresh at every call.</summary>
    bool IsInternetReachable { get; }

    /// <summary>Opens an http or https address in the desktop's browser; false, logged, for anything else or when it cannot.</summary>
    bool OpenUrl(string url);

    bool IsQuitRequested { get; }

    /// <summary>Raised once, by the first <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    event Action? QuitRequested;

    void Quit();
}
