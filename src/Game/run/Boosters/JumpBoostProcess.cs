using System.Numerics;
using Client.Game.Movement;
using Client.Game.Player;
using Client.Game.Tricks;
using Engine.Signals;

namespace Client.Game.Boosters;

/// <summary>
/// Adds power and gravity scale to jumps inside a jump boost area. The gravity term outlives the area until the
/// next jump trick lands, so a jump taken inside keeps its extra gravity to the ground.
/// </summary>
public sealed class JumpBoostProcess : BaseBooster<JumpBoostConfig>, IJumpModifer, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly TricksConfig _tricksConfig;

    public JumpBoostProcess(SignalBus signalBus, TricksConfig tricksConfig)
    {
        _signalBus = signalBus;
        _tricksConfig = tricksConfig;
        _signalBus.Subscribe<TrickSignal>(OnTrick);
    }

    public Vector2 PowerModifier { get; private set; }

    public float GravityScaleModifier { get; private set; }

    public override void Reset()
    {
        base.Reset();
        GravityScaleModifier = 0f;
        PowerModifier = Vector2.Zero;
    }

    public void Dispose() => _signalBus.Unsubscribe<TrickSignal>(OnTrick);

    protected override void ActivateBooster(JumpBoostConfig config)
    {
        PowerModifier = config.PowerModificator;
        GravityScaleModifier = config.GravityModificator;
    }

    protected override void DeactivateBooster(JumpBoostConfig config) => PowerModifier = Vector2.Zero;

    private void OnTrick(TrickSignal signal)
    {
        if (signal.State == TrickState.Finished && !IsActive && _tricksConfig.IsBaseTrick(signal.TrickId))
            GravityScaleModifier = 0f;
    }
}
