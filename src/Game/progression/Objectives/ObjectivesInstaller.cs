using Engine.Injection;
using Engine.Signals;

namespace Client.Services.Objectives;

/// <summary>Binds the objectives service, made when the project container is built, and declares the objective signals.</summary>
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
        Container.DeclareSignal<ObjectiveSkippedSignal>();
    }
}
