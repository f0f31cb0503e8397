using Client.Game.GamePlay;

namespace Client.Game.Boosters;

/// <summary>Honours boost areas between a run's start and its end.</summary>
public interface IBoosterService : IGamePlayService;
