using Client.Game.Movement;
using Engine;
using Engine.Loop;
using Engine.Timing;

namespace Client.Game.Boosters;

/// <summary>
/// Builds an extra forward speed (and an equal rise of the cap) up while inside a speed boost area and fades it after
/// leaving, every frame, whatever the movement logics are doing.
/// </summary>
public class ForwardSpeedBoostProcess : BaseBooster<ForwardSpeedBoostConfig>, ISpeedModifier, IMaxSpeedModifier, ITickable
{
    private readonly EngineTime _time;
    private ForwardSpeedBoostConfig? _config;

    public ForwardSpeedBoostProcess(EngineRuntime runtime) => _time = runtime.Time;

    public float SpeedModifier { get; private set; }

    public float MaxSpeedModifier { get; private set; }

    public override void Reset()
    {
        base.Reset();
        SetModifiers(0f);
    }

    public void Tick()
    {
        if (_config is null)
            return;
        var full = _config.SpeedModificator;
        if (IsActive)
        {
            SetModifiers(Math.Clamp(SpeedModifier + _time.DeltaTime * _config.IncreaseModificatorValue * full, 0f, full));
            return;
        }
        var modifier = SpeedModifier - _time.DeltaTime * _config.DecreaseModificatorValue * full;
        if (modifier < 0f)
        {
            SetModifiers(0f);
            _config = null;
            return;
        }
        modifier = Math.Min(modifier, full);
        SetModifiers(modifier);
        if (modifier == 0f)
            _config = null;
    }

    protected override void ActivateBooster(ForwardSpeedBoostConfig config) => _config = config;

    protected override void DeactivateBooster(ForwardSpeedBoostConfig config) => _config = config;

    private void SetModifiers(float modifier)
    {
        SpeedModifier = modifier;
        MaxSpeedModifier = modifier;
    }
}
