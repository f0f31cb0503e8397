using System.Reflection;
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

namespace Desktop;

public static class Program
{
    private const int EXIT_FAILURE = 1;
    private const int EXIT_USAGE = 2;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program, with what it prints and logs written to <paramref name="output"/> and <paramref name="errors"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            errors.WriteLine(error);
            errors.WriteLine();
            errors.WriteLine(CommandLine.USAGE);
            return EXIT_USAGE;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.USAGE);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"{GameInfo.PRODUCT_NAME} {Version()}");
            return 0;
        }
        // The options are sound; the usage would not help with a path the run cannot use.
        if (!LaunchPaths.TryCheck(options, out error))
        {
            errors.WriteLine(error);
            return EXIT_USAGE;
        }

        using var services = DesktopServices.Start(options, Version(), new ConsoleLogSink(output, errors));
        return options.Headless ? RunHeadless(options, services) : RunWindow(options, services, errors);
    }

    private static int RunHeadless(LaunchOptions options, DesktopServices services)
    {
        using var host = new HeadlessHostBuilder().WithLog(services.Log).WithInput(new ScriptedInput()).WithRenderer(new NullRenderer()).Build();
        services.WriteHeader();
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        if (StartGame(host.Runtime, host.Input, services) is not { } boot)
            return EXIT_FAILURE;
        // Like the window, a headless run ends early when the game asks to quit.
        host.StepUntil(() => services.Application.IsQuitRequested, options.Frames!.Value);
        return boot.HasFailed ? EXIT_FAILURE : 0;
    }

    private static int RunWindow(LaunchOptions options, DesktopServices services, TextWriter errors)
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
            errors.WriteLine("Run with --headless --frames N to play without a window.");
            return EXIT_FAILURE;
        }
        services.WriteHeader();
        PreferencesAutosave.Attach(host.Runtime, services.Preferences);
        AudioSystem.For(host.Runtime).Muted = options.Mute;
        if (StartGame(host.Runtime, host.Input, services) is not { } boot)
            return EXIT_FAILURE;
        var status = host.Run();
        return boot.HasFailed ? EXIT_FAILURE : status;
    }

    private static GameBoot? StartGame(EngineRuntime runtime, IInput input, DesktopServices services) =>
        GameBoot.Start(runtime, services.Preferences, services.Application, input, services.Folders, ContentLibrary.DefaultRoot);

    /// <summary>The informational version without the source-revision suffix the SDK appends.</summary>
    private static string Version()
    {
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
