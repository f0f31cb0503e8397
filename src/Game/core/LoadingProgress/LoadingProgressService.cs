using Client.Common;
using Engine.Async;

namespace Client.Services.LoadingProgress;

public interface ILoadingProgressService
{
    RxProperty<float> GlobalProgressValue { get; }

    event Action? OnGlobalLoadingCompleted;

    /// <summary>A task's progress; an id that is not listed counts as done (1).</summary>
    float GetProgress(string id);

    void RemoveProgress(string id);

    /// <summary>Sets a task's progress, adding it when absent; 1 or more finishes (removes) it.</summary>
    void UpdateProgress(string id, float normalizedValue);

    /// <summary>Marks start-up finished and raises the completion event once every other task is done.</summary>
    void CompleteGlobalLoading();
}

/// <summary>Named loading tasks averaged into one global progress, with the start-up itself as a permanent entry.</summary>
public class LoadingProgressService : ILoadingProgressService
{
    private const string SYSTEM_KEY = "_";
    private const float COMPLETE_THRESHOLD = 0.99f;

    private readonly Dictionary<string, float> _loadingProgress = new() { [SYSTEM_KEY] = 0f };

    public RxProperty<float> GlobalProgressValue { get; } = new();

    public event Action? OnGlobalLoadingCompleted;

    public float GetProgress(string id) => _loadingProgress.GetValueOrDefault(id, 1f);

    public void RemoveProgress(string id)
    {
        if (id != SYSTEM_KEY)
            _loadingProgress.Remove(id);
        Recompute();
    }

    public void UpdateProgress(string id, float normalizedValue)
    {
        _loadingProgress[id] = normalizedValue;
        if (normalizedValue >= 1f)
            RemoveProgress(id);
        else
            Recompute();
    }

    public void CompleteGlobalLoading() => CompleteGlobalLoadingAsync().Forget(this);

    private async Task CompleteGlobalLoadingAsync()
    {
        _loadingProgress[SYSTEM_KEY] = 1f;
        Recompute();
        await Wait.Until(() => GlobalProgressValue.Value >= COMPLETE_THRESHOLD);
        OnGlobalLoadingCompleted?.Invoke();
    }

    private void Recompute()
    {
        var sum = 0f;
        foreach (var progress in _loadingProgress.Values)
            sum += progress;
        GlobalProgressValue.Value = sum / _loadingProgress.Count;
    }
}
