using Engine.Content;
using Engine.Injection;

namespace Client.Startup;

/// <summary>
/// What the project context installs, in order: configuration-asset installers first, then the installers named
/// from the installer registry.
/// </summary>
public sealed class ProjectContextConfig
{
    [Required] public List<Installer> configInstallers = [];
    public List<string> installers = [];
}
