using Client.Common;
using Client.Game.GamePlay;

namespace Client.Game.Score;

/// <summary>The score of the run: the banked total, the unbanked chain, the multiplier and the latest trick's points.</summary>
public interface IScoreService : IGamePlayService
{
    RxProperty<int> AllPointsRxProperty { get; }

    RxProperty<int> CurrentPointsRxProperty { get; }

    RxProperty<int> MultiplyRxProperty { get; }

    RxProperty<int> TrickPointsRxProperty { get; }
}
