using Client.Common;

namespace Client.Game.Score;

/// <summary>Turns one kind of move into points: a live value while the move earns, applied to the chain when it ends.</summary>
public interface IScoreProcess
{
    /// <summary>The live value is to be added to the chain.</summary>
    event Action<IScoreProcess>? OnScoreApplied;

    /// <summary>One combo step counted.</summary>
    event Action? OnCombo;

    /// <summary>Points being earned now and not yet applied; 0 when idle.</summary>
    RxProperty<int> CurrentScoreRxProperty { get; }

    /// <summary>Clears the live value and the progress; a hard reset also forgets what a soft one keeps.</summary>
    void Reset(bool isHard);
}
