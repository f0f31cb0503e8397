using Engine.Injection;

namespace Client.Services.Payments;

/// <summary>
/// The processor of the reward variant <typeparamref name="T"/>; it registers with the rewards service of the
/// container that builds it.
/// </summary>
public abstract class BaseRewardProcessor<T> : IRewardProcessor where T : class, IReward
{
    // Without payments services in reach of the building container the processor registers nowhere.
    [Inject(Optional = true)] private IProcessorRegistry<IRewardProcessor>? _registry = null;

    [Inject]
    private void RegisterWithContainer() => _registry?.Register(this);

    public Type RewardType => typeof(T);

    public bool CanReceive(IReward reward) => reward is T typed && CanProcess(typed);

    public Task<bool> TryReceive(IReward reward) => reward is T typed ? Process(typed) : Task.FromResult(false);

    protected abstract bool CanProcess(T reward);

    protected abstract Task<bool> Process(T reward);
}
