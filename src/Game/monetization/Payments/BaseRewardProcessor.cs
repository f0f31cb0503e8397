namespace Client.Services.Payments;

/// <summary>The processor of the reward variant <typeparamref name="T"/>; it announces itself when it is built.</summary>
public abstract class BaseRewardProcessor<T> : IRewardProcessor where T : class, IReward
{
    protected BaseRewardProcessor() => IPaymentsProcessor<IRewardProcessor>.Register(this);

    public Type RewardType => typeof(T);

    public bool CanReceive(IReward reward) => reward is T typed && CanProcess(typed);

    public Task<bool> TryReceive(IReward reward) => reward is T typed ? Process(typed) : Task.FromResult(false);

    protected abstract bool CanProcess(T reward);

    protected abstract Task<bool> Process(T reward);
}
