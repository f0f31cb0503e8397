using Client.Game.Quests;
using Engine.Injection;

namespace Client.Game.Quest;

/// <summary>Binds the quest service and its goals and challenges processors, each made when the game scene's container is built.</summary>
public sealed class QuestInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<QuestService>().NonLazy();
        Container.BindInterfacesAndSelfTo<GoalsProcessor>().NonLazy();
        Container.BindInterfacesAndSelfTo<ChallengesProcessor>().NonLazy();
    }
}
