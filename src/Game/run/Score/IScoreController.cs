using Client.Common;

namespace Client.Game.Score;

/// <summary>One of the score service's two gatherers: the chain of unbanked points or the combo multiplier.</summary>
public interface IScoreController
{
    RxProperty<int> RxProperty { get; }

    bool IsValidValue { get; }

    /// <summary>One per-frame step; may bank.</summary>
    void UpdateProcess();

    void Reset();
}
