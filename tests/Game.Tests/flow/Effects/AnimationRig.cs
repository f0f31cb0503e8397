using Client.Game;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine;
using Engine.Signals;

namespace Game.Tests.flow.Effects;

/// <summary>Animation effects over their own bus, with the signals they hear declared.</summary>
internal static class AnimationRig
{
    public static SignalBus Bus()
    {
        var bus = new SignalBus();
        bus.Declare<GameStartSignal>();
        bus.Declare<LevelFinishedSignal>();
        bus.Declare<HalfTurnSignal>();
        bus.Declare<GamePauseSignal>();
        bus.Declare<GameUnPauseSignal>();
        bus.Declare<ActivateCountDownSignal>();
        return bus;
    }

    public static AnimationEffects Effects(ISkinsController skins, EngineRuntime runtime, SignalBus? bus = null,
        AnimationConfig? config = null, ForwardMovementConfig? movement = null, TricksConfig? tricks = null) =>
        new(config ?? new AnimationConfig(), bus ?? Bus(), skins, movement ?? new ForwardMovementConfig(),
            tricks ?? new TricksConfig(), runtime);
}
