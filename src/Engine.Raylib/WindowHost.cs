using System.Diagnostics;
using Engine.Application;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Input;
using Engine.Raylib.Audio;
using Engine.Raylib.UI;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Runs a runtime in a desktop window: the same frame loop as the headless host, timed by the real clock (or by the
/// fixed step a tool asks for), with input from the window, the render world drawn by Raylib with the runtime's UI
/// over it, and sound on the default device when one opens (silent otherwise). The only place in the program that
/// talks to Raylib.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly RaylibRenderer _renderer;
    private readonly IAudioBackend _audio;
    private bool _quitRequested;
    private bool _disposed;

    private WindowHost(WindowOptions options, EngineRuntime runtime, ApplicationInfo application)
    {
        _options = options;
        Runtime = runtime;
        Application = application;
        var painter = new RaylibUiPainter(ResolveContentPath("content"), ResolveContentPath(options.FontPath), options.FontAtlasSize);
        _renderer = new RaylibRenderer(painter);

        runtime.AddInputHook(new WindowFacts(application, RenderWorld.Of(runtime), options.TargetFrameRate));
        IInputSource window = new RaylibInputSource();
        Input = InputPollHook.Install(runtime, options.InputOverlay is { } overlay ? new LayeredInputSource(window, overlay) : window).Input;
        UiHook.Install(runtime, Input);
        RenderHook.Install(runtime, _renderer);
        _audio = RaylibAudioBackend.Install(runtime);
        HapticsSystem.For(runtime).UseDevice(new LoggingHapticsDevice());
    }

    public EngineRuntime Runtime { get; }

    public IInput Input { get; }

    public UiSystem Ui => UiSystem.For(Runtime);

    /// <summary>The application facts, kept in step with the window every frame.</summary>
    public ApplicationInfo Application { get; }

    public RenderWorld RenderWorld => RenderWorld.Of(Runtime);

    /// <summary>Opens the window, or logs why it could not (no display, no OpenGL) and returns null.</summary>
    public static WindowHost? Open(WindowOptions options, ApplicationInfo application, EngineLog? log = null)
    {
        var runtime = new EngineRuntime(log);
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            Log.Error($"The window could not be opened: {reason}.");
            runtime.Dispose();
            return null;
        }
        RaylibTraceLog.Install();
        Raylib_cs.Raylib.SetConfigFlags(Flags(options));
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened; the graphics driver may lack OpenGL 3.3.");
            runtime.Dispose();
            return null;
        }
        // Escape belongs to the game (back, pause), not to closing the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(options.TargetFrameRate);
        Raylib_cs.Raylib.SetWindowMinSize(180, 320);
        return new WindowHost(options, runtime, application);
    }

    /// <summary>
    /// Whether OpenGL will most likely draw on the processor, judged before any window opens: Mesa told to
    /// (LIBGL_ALWAYS_SOFTWARE, GALLIUM_DRIVER) or, on Linux, no graphics device node to draw with.
    /// </summary>
    public static bool ExpectsSoftwareRenderer()
    {
        var always = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (always is not null and not "" and not "0" and not "false")
            return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe" or "swr")
            return true;
        return OperatingSystem.IsLinux() && !(Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any());
    }

    /// <summary>The window flags <paramref name="options"/> ask for; a bare comparison window opens with the same.</summary>
    public static ConfigFlags Flags(WindowOptions options)
    {
        var flags = (ConfigFlags)0;
        if (options.Multisampling)
            flags |= ConfigFlags.Msaa4xHint;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    /// <summary>
    /// Reads the picture of the frame being run back once it is drawn (between frames, of the next one), hands it to
    /// <paramref name="onCaptured"/> and writes it to <paramref name="pngPath"/> when given; a file that cannot be
    /// written is logged.
    /// </summary>
    public void CaptureFrame(Action<ScreenImage> onCaptured, string? pngPath = null) => _renderer.CaptureNextPicture(onCaptured, pngPath);

    /// <summary>Asks the loop to stop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Runs frames until the frame limit, a quit request or the window closing, then writes the screenshot if one
    /// was asked for. Returns 0, or 1 when the screenshot could not be written.
    /// </summary>
    public int Run()
    {
        // Real time counts from the process start, so start-up costs show in it.
        var processAge = ProcessAge.Seconds();
        var clock = Stopwatch.StartNew();
        var previous = 0.0;
        while (!_quitRequested && !Application.IsQuitRequested && !Raylib_cs.Raylib.WindowShouldClose())
        {
            if (_options.FrameLimit is { } limit && Runtime.Time.FrameCount >= limit)
                break;
            var now = clock.Elapsed.TotalSeconds;
            var delta = _options.FixedFrameDelta ?? (float)Math.Min(now - previous, _options.MaxFrameDelta);
            previous = now;
            Runtime.RunFrame(delta, processAge + now);
        }

        if (_options.ScreenshotPath is { } path && !_renderer.SaveScreenshot(RenderWorld, path))
            return 1;
        return 0;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
        _audio.Dispose();
        Raylib_cs.Raylib.CloseWindow();
        Runtime.Dispose();
    }

    private static string ResolveContentPath(string path) =>
        Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
}
