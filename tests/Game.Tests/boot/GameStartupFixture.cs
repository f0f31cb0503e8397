using Client.Common;
using Client.Startup;
using Engine.Application;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Preferences;
using Engine.Rendering;
using Game.Tests.core;

namespace Game.Tests.boot;

/// <summary>The game started from the shipped content on a headless host, as the desktop program starts it.</summary>
internal sealed class GameStartupFixture : IDisposable
{
    public const string VERSION = "1.2.3";

    private readonly TempFolder _folder = new();

    public GameStartupFixture(LaunchSettings? settings = null)
    {
        Host = new HeadlessHostBuilder().WithInput(Script).WithRenderer(new NullRenderer()).Build();
        Folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));
        Boot = GameBoot.Start(Host.Runtime, Preferences, new ApplicationInfo("kerbline", VERSION), Host.Input, Folders, ContentLibrary.DefaultRoot, settings)
               ?? throw new InvalidOperationException("The game did not start: " + string.Join("\n", Host.LogCapture.Entries));
    }

    /// <summary>Wired as the desktop program's headless run is.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The keys and pointer the host polls each frame.</summary>
    public ScriptedInput Script { get; } = new();

    public InMemoryPreferences Preferences { get; } = new();

    public DataFolders Folders { get; }

    public GameBoot Boot { get; }

    public ProjectContext Project => ProjectContext.For(Host.Runtime);

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
