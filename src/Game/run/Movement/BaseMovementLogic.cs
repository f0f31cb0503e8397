/*
 * Keeps the config and current skater for a movement logic, while subclasses supply the per-frame,
 * physics and late steps and the reset.
 */
using Client.Game.Player;

namespace Client.Game.Movement;

public abstract class BaseMovementLogic<TConfig> : IMovementProcess where TConfig : IPlayerConfig
{
    private readonly TConfig _config;
    /// <summary>
    /// Null until SetSkater hands one over, so subclasses check it before use.
    /// </summary>
    private ISkater? _skater;

    protected BaseMovementLogic(TConfig config) => _config = config;

    public TConfig Config => _config;

    public ISkater? Skater => _skater;

    public virtual bool IsActive { get; set; } = true;

    public virtual void SetSkater(ISkater? skater) => _skater = skater;

    public abstract void ProcessFrame();

    public abstract void ProcessPhysicsStep();

    public abstract void ProcessLateFrame();

    public abstract void Reset();
}
