namespace Client.Game.Effects;

/// <summary>Makes each overlay effect once, on first demand, and plays the hit effect on a fatal hit.</summary>
public interface IUIEffectsService : IPlayerEffects
{
    /// <summary>The effect with that id, made on first demand; none (and an error line) when no template carries the id.</summary>
    IUIEffect? GetEffect(string effectId);
}
