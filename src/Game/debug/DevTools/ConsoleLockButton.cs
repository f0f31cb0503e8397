using Engine.Scenes;
using Engine.UI;
using Ostrel.Console;

namespace Client.Game.DevTools;

/// <summary>The cheats panel's way into the console: a click asks for the lock, as F1 does.</summary>
public sealed class ConsoleLockButton : Component
{
    [SerializeField] private Button? _button;

    protected override void OnEnable() => _button?.OnClick.AddListener(OpenLock);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(OpenLock);

    public static void OpenLock() => DebugConsole.TryAuthentication(null, null, DebugConsole.CheckDefine());
}
