using Client.Game.DevTools;
using Client.Startup;
using Engine.Application;
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;
using Game.Tests.core;
using Newtonsoft.Json;
using Ostrel.Console;

namespace Game.Tests.debug;

/// <summary>
/// The debug console built from the shipped model on a headless host, locked by a tester's own lock file for
/// <see cref="PASSWORD"/> (a low iteration count is refused, so the lock is made at the least the game accepts).
/// </summary>
internal sealed class ConsoleWorld : IDisposable
{
    public const string PASSWORD = "grind the rail";

    private readonly TempFolder _folder = new();

    public ConsoleWorld(bool build = true)
    {
        Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));
        Folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));
        Directory.CreateDirectory(Folders.Data);
        File.WriteAllText(Path.Combine(Folders.Data, ConsoleLock.USER_FILE_NAME), JsonConvert.SerializeObject(Authentication.Create(PASSWORD)));
        if (!build)
            return;
        DebugConsole.Enable(new DebugConsoleSetup(Content, ConsoleLock.Load(Content, Folders)));
        Assert.True(DebugConsole.TryInitialize(null));
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public ContentLibrary Content { get; }

    public DataFolders Folders { get; }

    public DebugConsole Console => DebugConsole.Instance!;

    public DebugConsoleView View => Console.View;

    public void Dispose()
    {
        DebugConsole.Shutdown();
        Host.Dispose();
        _folder.Dispose();
    }
}
