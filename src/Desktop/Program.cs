using System.Reflection;
using Client.Common;
using Client.Startup;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Hosting;
using Engine.Input;
using Engine.Preferences;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;

namespace Desktop;

public static class Program
{
    private const int EXIT_FAILURE = 1;
    private const int EXIT_USAGE = 2;

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.USAGE);
            return EXIT_USAGE;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.USAGE);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{GameInfo.PRODUCT_NAME} {Version()}");
            return 0;
        }

        using var services = DesktopServices.Start(options, Version());
        return options.Headless ? RunHeadless(options, services) : RunWindow(options, services);
    }

    private static int RunHeadless(LaunchOptions options, DesktopServices services)
    {
        using var host = new HeadlessHost(log: services.Log);
        services.WriteHeader();
        var input = InputPollHook.Install(host.Runtime, new ScriptedInput()).Input;
        UiHook.Install(host.Runtime, input);
        RenderHook.Install(host.Runtime, new NullRenderer());
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        if (StartGame(host.Runtime, services) is not { } boot)
            return EXIT_FAILURE;
        // Like the window, a headless run ends early when the game asks to quit.
        host.StepUntil(() => services.Application.IsQuitRequested, options.Frames!.Value);
        return boot.HasFailed ? EXIT_FAILURE : 0;
    }

    private static int RunWindow(LaunchOptions options, DesktopServices services)
    {
        var windowOptions = new WindowOptions
        {
            Title = GameInfo.PRODUCT_NAME,
            FrameLimit = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        };
        using var host = WindowHost.Open(windowOptions, services.Application, services.Log);
        if (host is null)
        {
            services.WriteHeader();
            Console.Error.WriteLine("Run with --headless --frames N to play without a window.");
            return EXIT_FAILURE;
        }
        services.WriteHeader();
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        AudioSystem.For(host.Runtime).Muted = options.Mute;
        if (StartGame(host.Runtime, services) is not { } boot)
            return EXIT_FAILURE;
        var status = host.Run();
        return boot.HasFailed ? EXIT_FAILURE : status;
    }

    private static GameBoot? StartGame(EngineRuntime runtime, DesktopServices services) =>
        GameBoot.Start(runtime, services.Preferences, services.Application, services.Folders, ContentLibrary.DefaultRoot);

    /// <summary>The informational version without the source-revision suffix the SDK appends.</summary>
    private static string Version()
    {
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
