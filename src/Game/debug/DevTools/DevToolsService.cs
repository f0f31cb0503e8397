using Engine.Application;
using Engine.Content;
using Engine.Injection;
using Engine.Input;
using Engine.Loop;
using Engine.Scenes;
using Ostrel.Console;

namespace Client.Game.DevTools;

/// <summary>
/// The testers' tools of a build started with them: makes the cheats panel and the monitors from their template
/// through the game scene's container, builds the console with the game's controls, and opens its lock on F1.
/// </summary>
public sealed class DevToolsService(Container container, ContentLibrary content, DataFolders folders, IInput input, GameConsoleElements elements)
    : IInitializable, ITickable, IDisposable
{
    public const string TEMPLATE_ID = "templates/debug/dev-tools";

    private GameObject? _tools;

    public GameObject? Tools => _tools;

    public void Initialize()
    {
        if (content.Templates.TryGet(TEMPLATE_ID, out GameObject? template))
            _tools = container.InstantiateTemplate(template);
        DebugConsole.Enable(new DebugConsoleSetup(content, ConsoleLock.Load(content, folders)));
        DebugConsole.TryInitialize(elements.Register);
    }

    public void Tick()
    {
        if (input.GetKeyDown(Key.F1))
            ConsoleLockButton.OpenLock();
    }

    public void Dispose()
    {
        DebugConsole.Shutdown();
        if (_tools is not null)
            EngineObject.Destroy(_tools);
    }
}
