/*
 * Narrows incoming settings to one type and updates the shared active flag before calling the
 * subclass hook, so a hook already sees the new state.
 */
namespace Client.Game.Boosters;

/// <summary>A boost process for the settings of type <typeparamref name="TConfig"/>; active while inside their area.</summary>
public abstract class BaseBooster<TConfig> : IBoostProcess where TConfig : IBoostConfig
{
    public bool IsActive { get; private set; }

    public void Activate<TBoostConfig>(TBoostConfig config) where TBoostConfig : IBoostConfig
    {
        if (config is not TConfig setting)
            return;
        IsActive = true;
        ActivateBooster(setting);
    }

    public void Deactivate<TBoostConfig>(TBoostConfig config) where TBoostConfig : IBoostConfig
    {
        if (config is not TConfig setting)
            return;
        IsActive = false;
        DeactivateBooster(setting);
    }

    /// <summary>
    /// Calls no hook, so a subclass that holds boost values has to override this and clear them
    /// itself.
    /// </summary>
    public virtual void Reset() => IsActive = false;

    protected abstract void ActivateBooster(TConfig config);

    protected abstract void DeactivateBooster(TConfig config);
}
