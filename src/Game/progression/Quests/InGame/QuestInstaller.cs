using Engine.Injection;

namespace Client.Game.Quest;

/// <summary>Interim stand-in: binds the interim quest service. Its own issue adds the real service, its goals and challenge processors here.</summary>
public sealed class QuestInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<InterimQuestService>();
    }
}
