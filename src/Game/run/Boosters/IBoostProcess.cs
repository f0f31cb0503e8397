namespace Client.Game.Boosters;

/// <summary>Applies the boost settings of one kind while the skater is inside their area.</summary>
public interface IBoostProcess
{
    /// <summary>The skater entered an area with this setting; a setting of another kind is ignored.</summary>
    void Activate<TBoostConfig>(TBoostConfig config) where TBoostConfig : IBoostConfig;

    /// <summary>The skater left an area with this setting; a setting of another kind is ignored.</summary>
    void Deactivate<TBoostConfig>(TBoostConfig config) where TBoostConfig : IBoostConfig;

    void Reset();
}
