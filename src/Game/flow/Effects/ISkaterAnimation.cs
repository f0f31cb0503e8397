using Client.Game.Player;

namespace Client.Game.Effects;

/// <summary>The skater's animation effect, as other effects and the loading-screen skater reach it.</summary>
public interface ISkaterAnimation : IPlayerEffects
{
    /// <summary>Raised each time a push-off animation starts.</summary>
    event Action? OnAccelerate;

    /// <summary>Animates the given skater and its board rather than the one in play.</summary>
    void Grind(string trickId, bool isGrinding, ISkater? skater);

    /// <summary>Animates the given skater and its board rather than the one in play.</summary>
    void Trick(string trickId, ISkater? skater);
}
