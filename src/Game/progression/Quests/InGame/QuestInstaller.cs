using Client.Game.Quests;
using Engine.Injection;

namespace Client.Game.Quest;

/// <summary>Interim stand-in: binds the quest service's stand-in. Its own issue adds the quest service, its goals and challenge processors here.</summary>
public sealed class QuestInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IQuestService>().To<QuestServiceStandIn>();
}
