using Client.Common;
using Client.Game.Player;

namespace Client.Game.Skins;

public interface ISkinsController
{
    /// <summary>The skater in play, or none.</summary>
    RxProperty<ISkater?> Skater { get; }

    /// <summary>Takes the current skater and board from the pool.</summary>
    Task<ISkater> SpawnSkater();

    /// <summary>Returns the board and the skater to the pool.</summary>
    Task DeSpawnSkater();

    /// <summary>A separate skater of the current skins with its board, not tracked here; its parts return to the pool on their own.</summary>
    Task<ISkater?> GetSkaterCopy();
}
