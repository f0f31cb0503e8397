using Client.Common;
using Client.Startup;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Preferences;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop;

/// <summary>
/// Starts the game for options already parsed: refuses paths the run could not use, opens the log, folders and
/// preferences, then runs the game headless or in the window until the run ends. Returns the exit status.
/// </summary>
public static class DesktopLauncher
{
    public const int EXIT_FAILURE = 1;
    public const int EXIT_USAGE = 2;

    public static int Launch(LaunchOptions options, TextWriter output, TextWriter errors, IWindowRunExtension? extension = null)
    {
        if (options.Headless && extension is not null)
            throw new ArgumentException("A window run's extension cannot run headless.", nameof(extension));
        // The options are sound; the usage would not help with a path the run cannot use.
        if (!LaunchPaths.TryCheck(options, out var error))
        {
            errors.WriteLine(error);
            return EXIT_USAGE;
        }

        using var services = DesktopServices.Start(options, Program.Version(), new ConsoleLogSink(output, errors));
        return options.Headless ? RunHeadless(options, services) : RunWindow(options, services, errors, extension);
    }

    private static int RunHeadless(LaunchOptions options, DesktopServices services)
    {
        using var host = new HeadlessHostBuilder().WithLog(services.Log).WithInput(new ScriptedInput()).WithRenderer(new NullRenderer()).Build();
        var quality = RenderQualityStart.Choose(options, services, ContentLibrary.DefaultRoot, softwareRendererExpected: false);
        quality.ApplyTo(host.Runtime);
        services.WriteHeader();
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        if (StartGame(host.Runtime, host.Input, services, options, quality.ForcedName) is not { } boot)
            return EXIT_FAILURE;
        // Like the window, a headless run ends early when the game asks to quit.
        host.StepUntil(() => services.Application.IsQuitRequested, options.Frames!.Value);
        return boot.HasFailed ? EXIT_FAILURE : 0;
    }

    private static int RunWindow(LaunchOptions options, DesktopServices services, TextWriter errors, IWindowRunExtension? extension)
    {
        using (Log.Use(services.Log))
            StartupCompilation.Begin(options.StartupProfileFolder ?? services.Folders.State);
        // Nothing waits for it: a load that comes first does the same work itself.
        _ = Task.Run(() => PrepareContentReading(services));
        var quality = RenderQualityStart.Choose(options, services, ContentLibrary.DefaultRoot, WindowHost.ExpectsSoftwareRenderer());
        var windowOptions = new WindowOptions
        {
            Title = GameInfo.PRODUCT_NAME,
            FrameLimit = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Multisampling = quality.Profile.multisampling,
        };
        // The game's content needs no runtime, so it is read on a worker while the window opens on this thread.
        var startContent = Task.Run(() => ReadStartContent(services));
        using var host = WindowHost.Open(extension?.Configure(windowOptions) ?? windowOptions, services.Application, services.Log);
        var start = startContent.GetAwaiter().GetResult();
        if (host is null)
        {
            services.WriteHeader();
            if (extension is null)
                errors.WriteLine("Run with --headless --frames N to play without a window.");
            return EXIT_FAILURE;
        }
        quality.Confirm(host.Application.GraphicsDeviceName, services);
        quality.ApplyTo(host.Runtime);
        services.WriteHeader();
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        AudioSystem.For(host.Runtime).Muted = options.Mute;
        extension?.Attach(host);
        if (start is null)
            return EXIT_FAILURE;
        var boot = GameBoot.Start(host.Runtime, services.Preferences, services.Application, host.Input, services.Folders, start,
            Settings(options, quality.ForcedName));
        var status = host.Run();
        return boot.HasFailed ? EXIT_FAILURE : status;
    }

    private static GameBoot? StartGame(EngineRuntime runtime, IInput input, DesktopServices services, LaunchOptions options, string? quality) =>
        GameBoot.Start(runtime, services.Preferences, services.Application, input, services.Folders, ContentLibrary.DefaultRoot,
            Settings(options, quality));

    private static LaunchSettings Settings(LaunchOptions options, string? quality) => new() { DevTools = options.DevTools, Quality = quality };

    private static void PrepareContentReading(DesktopServices services)
    {
        using (Log.Use(services.Log))
        {
            try
            {
                GameContent.PrepareReading();
            }
            catch (Exception exception)
            {
                Log.Warning($"Content reading could not be prepared ahead: {exception.Message}");
            }
        }
    }

    private static GameStartContent? ReadStartContent(DesktopServices services)
    {
        using (Log.Use(services.Log))
            return GameStartContent.Read(ContentLibrary.DefaultRoot, new LayerTable());
    }
}
