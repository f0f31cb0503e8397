using Engine.Injection;
using Engine.Signals;

namespace Client.Services.Objectives;

public class ObjectivesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<ObjectivesService>();
        Container.DeclareSignal<ObjectiveEventSignal>();
        Container.DeclareSignal<ObjectiveNewActiveSignal>();
        Container.DeclareSignal<ObjectiveClaimedSignal>();
        Container.DeclareSignal<ObjectiveUpdatedSignal>();
        Container.DeclareSignal<ObjectiveCompletedSignal>();
    }
}
