using Client.Common.Scenes;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Engine.Async;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Loading;

/// <summary>
/// The boot scene's driver: it survives scene loads with its loading screen, runs the boot scene's context by hand
/// (which builds the project container first), loads the main scene in single mode and, once the game declares
/// global loading complete, fills the bar, fades the screen out and destroys itself.
/// </summary>
public sealed class LoadingManager : Component
{
    private const string PROGRESS_KEY = "MAIN_LOADING";
    private const float MAIN_SCENE_DELAY = 0.05f;
    private const float CLOSE_DELAY = 0.5f;
    private const float DESTROY_DELAY = 1f;

    [Required, SerializeField] private SceneReference _mainScene = new();
    [Required, SerializeField] private SceneContext _sceneContext = null!;
    [Required, SerializeField] private LoadingView _loadingView = null!;

    private ILoadingProgressService? _loadingProgressService;

    public SceneReference MainScene
    {
        get => _mainScene;
        set => _mainScene = value;
    }

    public LoadingView LoadingView => _loadingView;

    /// <summary>Raised once, with the innermost cause, when the main scene cannot start the game.</summary>
    public event Action<string>? MainSceneFailed;

    // The monetization service is taken only so that it exists before the main scene asks for it.
    [Inject]
    public void Construct(IMonetizationService monetizationService, ILoadingProgressService loadingProgressService)
    {
        _loadingProgressService = loadingProgressService;
        loadingProgressService.OnGlobalLoadingCompleted += Destroy;
        _loadingView.Initialize(loadingProgressService);
    }

    public async Task LoadMainScene()
    {
        await Wait.Seconds(MAIN_SCENE_DELAY);
        _loadingProgressService!.UpdateProgress(PROGRESS_KEY, 0f);
        Scene scene;
        try
        {
            scene = await _sceneContext.Container!.Instantiate<SceneLoader>().LoadSceneAsync(_mainScene, LoadSceneMode.Single);
        }
        catch (Exception exception)
        {
            // The wiring layers wrap what went wrong; the innermost message says what to fix.
            Fail(exception.GetBaseException().Message);
            return;
        }
        // The main scene's container builds the game; a scene without one would leave this screen up for ever.
        if (scene.Context is null)
        {
            Fail($"Scene '{scene.Name}' has no SceneContext.");
            return;
        }
        _loadingProgressService.UpdateProgress(PROGRESS_KEY, 1f);
        _loadingProgressService.RemoveProgress(PROGRESS_KEY);
    }

    /// <summary>Starts the closing sequence; it runs once, since it unsubscribes itself first.</summary>
    public void Destroy() => CloseAsync().Forget(this);

    protected override void Awake() => Runtime!.Scenes.DontDestroyOnLoad(GameObject);

    protected override void Start() => StartAfterFirstPicture().Forget(this);

    // The loading screen needs nothing from the project's services, so it is drawn once before they are built.
    private async Task StartAfterFirstPicture()
    {
        await Wait.Frames(1);
        _sceneContext.Run();
        // Kept across loads, this object has left the boot scene, so running its context did not inject it.
        _sceneContext.Container!.InjectGameObject(GameObject);
        await LoadMainScene();
    }

    protected override void OnDestroy()
    {
        if (_loadingProgressService is not null)
            _loadingProgressService.OnGlobalLoadingCompleted -= Destroy;
    }

    // Without the main scene nothing ever completes global loading, so say so instead of waiting for ever.
    private void Fail(string cause)
    {
        Log.Error($"Main scene '{_mainScene}' failed to load: {cause}", this);
        _loadingView.ShowLoadingFailed(_mainScene.assetId);
        MainSceneFailed?.Invoke(cause);
    }

    private async Task CloseAsync()
    {
        _loadingProgressService!.OnGlobalLoadingCompleted -= Destroy;
        await Wait.Seconds(CLOSE_DELAY);
        await _loadingView.CompleteProgress();
        _loadingView.FadeOut();
        Destroy(GameObject, DESTROY_DELAY);
    }
}
