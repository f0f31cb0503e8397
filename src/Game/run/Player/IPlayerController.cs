using Client.Game.GamePlay;
using Engine.Cameras;

namespace Client.Game.Player;

/// <summary>The run's switch for the skater, and the owner of the player's virtual camera.</summary>
public interface IPlayerController : IGamePlayService
{
    VirtualCamera PlayerCamera { get; }
}
