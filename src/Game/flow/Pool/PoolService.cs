using Client.Common.Pool;
using Client.Services.LoadingProgress;
using Engine.Scenes;

namespace Client.Game.Pool;

/// <summary>Prewarms pools as loading tasks of their own, so the loading screen shows their progress.</summary>
public class PoolService
{
    private const int ITEMS_PER_FRAME = 3;
    private const int EVERY_FRAME = 1;

    private readonly ILoadingProgressService _loadingProgressService;
    private readonly IPool _prefabPool;

    public PoolService(ILoadingProgressService loadingProgressService, IPool prefabPool)
    {
        _loadingProgressService = loadingProgressService;
        _prefabPool = prefabPool;
    }

    /// <summary>Makes <paramref name="count"/> idle instances over several frames under a fresh loading task.</summary>
    public async Task InitializePool<T>(T component, int count) where T : Component
    {
        var key = $"{component.GameObject.Name}_{Guid.NewGuid():D}";
        _loadingProgressService.UpdateProgress(key, 0f);
        try
        {
            await _prefabPool.InitializeAsync(component, count, ITEMS_PER_FRAME, EVERY_FRAME, new TaskProgress(_loadingProgressService, key));
            _loadingProgressService.UpdateProgress(key, 1f);
        }
        finally
        {
            // A task left behind by a failed prewarm would hold the loading screen below full forever.
            _loadingProgressService.RemoveProgress(key);
        }
    }

    // Reports straight to the service; Progress<T> would post each report to a later frame.
    private sealed class TaskProgress(ILoadingProgressService service, string key) : IProgress<float>
    {
        public void Report(float value) => service.UpdateProgress(key, value);
    }
}
