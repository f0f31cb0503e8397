namespace Client.Game.Effects;

/// <summary>The run's feedback actions, handed to every player effect in one fixed order.</summary>
public interface IActions
{
    /// <summary>A grind trick started, or finished when <paramref name="isGrinding"/> is false.</summary>
    void Grind(string trickId, bool isGrinding);

    /// <summary>A jump trick started.</summary>
    void Trick(string trickId);

    /// <summary>The skater left the ground without jumping.</summary>
    void Fall();

    /// <summary>The skater is back on base ground after a jump or a fall.</summary>
    void Landing();

    void HitWithFatalObstacle();

    void HitWithNonLethalObstacle();

    void Collect();

    /// <summary>A lane switch started, or ended when <paramref name="isSwitching"/> is false.</summary>
    void SwitchingWay(bool isSwitching);
}

/// <summary>One feedback effect of the skater: it takes every action and returns to a fresh run's idle state.</summary>
public interface IPlayerEffects : IActions
{
    void Reset();
}
