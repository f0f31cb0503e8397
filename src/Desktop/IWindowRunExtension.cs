using Engine.Raylib;

namespace Desktop;

/// <summary>
/// What a tool adds to a window run (a script's input, a fixed step, screenshots on its frames). The player's run has
/// none; a tool passes one to <see cref="DesktopLauncher.Launch"/> so the game starts exactly as the player's does.
/// </summary>
public interface IWindowRunExtension
{
    /// <summary>The window's options with the tool's changes.</summary>
    WindowOptions Configure(WindowOptions options);

    /// <summary>Called once the window is open, before the game starts.</summary>
    void Attach(WindowHost host);
}
