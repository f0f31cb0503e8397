using Client.Game.Boosters;
using Client.Game.Effects;
using Client.Game.Grinds;
using Client.Game.Inputs;
using Client.Game.Movement;
using Client.Game.Score;
using Client.Game.Ways;
using Engine.Injection;
using Engine.Signals;

namespace Client.Game.Player;

/// <summary>
/// Composes the skating run in the game scene. The binding order is the order of every tick list and injected
/// collection of the run (the inputs, the score processes, the movement logics, the effects), so each binding keeps its place.
/// </summary>
public sealed class PlayerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<PlayerController>();
        InstallEffectsProcess();
        InstallInputProcess();
        InstallScoreProcessors();
        InstallMovementProcess();
        InstallBoostProcess();
        DeclareSignal();
    }

    // The effects' order is the order every action reaches them in: animation, particles, sound, haptics, camera
    // noise, the overlay, the graffiti trail.
    private void InstallEffectsProcess()
    {
        Container.BindInterfacesTo<PlayerEffectsController>();
        Container.BindInterfacesTo<AnimationEffects>();
        Container.BindInterfacesTo<ParticleEffects>();
        Container.BindInterfacesTo<AudioEffects>();
        Container.BindInterfacesTo<VibrationEffects>();
        Container.BindInterfacesTo<CameraEffects>();
        Container.BindInterfacesTo<UIEffectsService>();
        Container.BindInterfacesTo<BillboardDrawingEffects>();
    }

    private void InstallInputProcess()
    {
        Container.BindInterfacesTo<PlayerKeyboardInput>();
        Container.BindInterfacesAndSelfTo<PlayerTouchScreenInput>();
        Container.BindInterfacesAndSelfTo<SwipeController>();
    }

    // The service is bound before its processes, so in each frame it steps before them; the processes' order is
    // the service's list.
    private void InstallScoreProcessors()
    {
        Container.BindInterfacesAndSelfTo<ScoreService>();
        Container.BindInterfacesAndSelfTo<RailsGrindScoreProcess>();
        Container.BindInterfacesAndSelfTo<WallsGrindScoreProcess>();
        Container.BindInterfacesAndSelfTo<TricksScoreProcess>();
        Container.BindInterfacesAndSelfTo<JumpScoreProcess>();
        Container.BindInterfacesAndSelfTo<RotationScoreProcess>();
        Container.BindInterfacesAndSelfTo<HitWithNonLethalObstacleProcessor>();
    }

    // The logics' order is the processor's: each sees what those before it produced in the same tick.
    private void InstallMovementProcess()
    {
        Container.BindInterfacesAndSelfTo<MovementProcessor>();
        Container.BindInterfacesTo<ForwardMovementLogic>();
        Container.BindInterfacesTo<JumpLogic>();
        Container.BindInterfacesTo<RotationLogic>();
        Container.BindInterfacesTo<SlopeMovementLogic>();
        // Constructed after the jump logic, rail before wall: one button event reaches them in that order.
        Container.BindInterfacesTo<GrindByRailsLogic>();
        Container.BindInterfacesTo<GrindByWallsLogic>();
        Container.BindInterfacesTo<RotationAroundItselfLogic>();
        Container.BindInterfacesAndSelfTo<WaysSwitcherLogic>();
    }

    private void InstallBoostProcess()
    {
        Container.BindInterfacesAndSelfTo<BoosterService>();
        Container.BindInterfacesTo<ForwardSpeedBoostProcess>();
        Container.BindInterfacesTo<JumpBoostProcess>();
    }

    private void DeclareSignal()
    {
        Container.DeclareSignal<DefeatBossSignal>();
        Container.DeclareSignal<TrickSignal>();
        Container.DeclareSignal<TrickPrepare>();
        Container.DeclareSignal<JumpSignal>();
        Container.DeclareSignal<HalfTurnSignal>();
        Container.DeclareSignal<FlashSignal>();
        Container.DeclareSignal<EnterBranchSignal>();
        Container.DeclareSignal<ExitBranchSignal>();
        Container.DeclareSignal<EnterGrindAreaSignal>();
        Container.DeclareSignal<PrepareToRailsGrind>();
        Container.DeclareSignal<GrindComplimentSignal>();
    }
}
