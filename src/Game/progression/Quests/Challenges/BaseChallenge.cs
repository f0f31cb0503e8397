namespace Client.Game.Quests;

/// <summary>The base of challenges: completing sets <see cref="IQuest.IsComplete"/>, which stays set while the challenge lives.</summary>
public abstract class BaseChallenge<TConfig> : BaseQuestProcess<TConfig>, IChallengeProcess where TConfig : class, IChallengeData
{
    private Action<IChallenge>? _onComplete;

    public virtual event Action<IChallenge> OnComplete
    {
        add => _onComplete += value;
        remove => _onComplete -= value;
    }

    public virtual IChallengeData Data => Config;

    protected void Complete()
    {
        IsComplete = true;
        _onComplete?.Invoke(this);
    }
}
