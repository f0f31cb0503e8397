using Client.Game.Effects;
using Client.Game.Inputs;
using Engine.Injection;
using Engine.Signals;

namespace Client.Game.Player;

/// <summary>
/// Composes the skating run in the game scene. The binding order is the order of every tick list and injected
/// collection of the run (the inputs, the movement logics, the effects), so each binding keeps its place.
/// </summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallEffectsProcess();
        InstallInputProcess();
        DeclareSignal();
    }

    private void InstallEffectsProcess() => Container.BindInterfacesTo<PlayerEffectsController>();

    private void InstallInputProcess()
    {
        Container.BindInterfacesTo<PlayerKeyboardInput>();
        Container.BindInterfacesAndSelfTo<PlayerTouchScreenInput>();
        Container.BindInterfacesAndSelfTo<SwipeController>();
    }

    private void DeclareSignal()
    {
        Container.DeclareSignal<DefeatBossSignal>();
        Container.DeclareSignal<TrickSignal>();
        Container.DeclareSignal<TrickPrepare>();
        Container.DeclareSignal<JumpSignal>();
        Container.DeclareSignal<HalfTurnSignal>();
        Container.DeclareSignal<FlashSignal>();
        Container.DeclareSignal<EnterGrindAreaSignal>();
        Container.DeclareSignal<PrepareToRailsGrind>();
        Container.DeclareSignal<GrindComplimentSignal>();
    }
}
