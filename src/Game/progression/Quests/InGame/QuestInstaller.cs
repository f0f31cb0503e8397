using Engine.Injection;

namespace Client.Game.Quest;

/// <summary>Interim stand-in: binds nothing yet. Its own issue adds the quest service, its goals and challenge processors here.</summary>
public sealed class QuestInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
