using Client.Common.Pool;
using Client.Game.Effects;
using Client.Game.Levels;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.Game.LoadingScreen;

/// <summary>
/// Can show, while the loading overlay is open, a copy of the player's skater and board doing a random loading-screen
/// trick in front of a second camera. Its two handlers are not wired to the overlay's signals, so only its creation
/// (the placeholder is hidden) takes effect in the game. Lacking shaders, the engine gives the copy the look of
/// <see cref="_skaterShader"/> in every material slot and puts each renderer's own materials back at the close.
/// </summary>
public sealed class LoadingScreenHelper : Component
{
    [Inject] private ISkinsController _skinsController = null!;
    [Inject] private ISkaterAnimation _skaterAnimation = null!;
    [Inject] private RenderCamera _mainCamera = null!;
    [SerializeField] private MaterialConfig? _skaterShader;
    [SerializeField] private TricksConfig? _tricksConfig;
    [SerializeField] private RenderCamera? _tvCamera;
    [SerializeField] private Transform? _observablePoint;
    [SerializeField] private GameObject? _fakeObject;
    private ISkater? _skater;
    private bool _isActive;
    private readonly List<Material?[]> _cachedShader = [];
    // The show in progress, which a close waits for so it hides that show's copy and nothing else.
    private Task _showing = Task.CompletedTask;

    public ISkater? Skater => _skater;

    public void LoadingScreenOpenedHandler()
    {
        if (_isActive)
            return;
        _isActive = true;
        _showing = ShowSkater();
        _showing.Forget(this);
    }

    public void LoadingScreenClosedHandler()
    {
        if (!_isActive)
            return;
        _isActive = false;
        HideSkater().Forget(this);
    }

    // The second camera films only during a show.
    protected override void Awake()
    {
        _fakeObject?.SetActive(false);
        if (_tvCamera is not null)
            _tvCamera.Enabled = false;
    }

    private async Task ShowSkater()
    {
        await SpawnSkater();
        _mainCamera.Enabled = false;
        if (_tvCamera is not null)
            _tvCamera.Enabled = true;
    }

    private async Task SpawnSkater()
    {
        var copy = await _skinsController.GetSkaterCopy();
        if (copy is null)
        {
            Log.Error($"{nameof(LoadingScreenHelper)}: no copy of the skater to show.");
            return;
        }
        _skater = copy;
        if (_observablePoint is not null)
        {
            copy.PlaceInPosition(_observablePoint.Position);
            copy.SetRotation(_observablePoint.Rotation);
        }
        _cachedShader.Clear();
        foreach (var renderer in Renderers(copy))
        {
            _cachedShader.Add(renderer.Materials);
            if (_skaterShader is not null)
                renderer.Materials = Filled(renderer.MaterialCount, _skaterShader.Material);
        }
        PlayTrick(copy);
    }

    private void PlayTrick(ISkater copy)
    {
        if (_tricksConfig is null || _tricksConfig.LoadingScreenTricks.Count == 0)
            return;
        var trick = _tricksConfig.GetRandomLoadingScreenTrick().Id;
        _skaterAnimation.Reset();
        if (_tricksConfig.IsBaseTrick(trick))
            _skaterAnimation.Trick(trick, copy);
        else if (_tricksConfig.IsGrindTrick(trick))
            _skaterAnimation.Grind(trick, true, copy);
    }

    private async Task HideSkater()
    {
        await _showing;
        var copy = _skater;
        _skater = null;
        if (copy is not null)
        {
            var renderers = Renderers(copy);
            for (var i = 0; i < renderers.Count && i < _cachedShader.Count; i++)
                renderers[i].Materials = _cachedShader[i];
            _cachedShader.Clear();
            if (copy.Skateboard is { } board)
                board.Poolable.DeSpawn().Forget(this);
            (copy as IPoolable)?.DeSpawn().Forget(this);
        }
        _mainCamera.Enabled = true;
        if (_tvCamera is not null)
            _tvCamera.Enabled = false;
    }

    private static List<MeshRenderer> Renderers(ISkater copy)
    {
        var renderers = new List<MeshRenderer>(copy.Renderers);
        if (copy.Skateboard is { } board)
            renderers.AddRange(board.Renderers);
        return renderers;
    }

    private static Material?[] Filled(int count, Material material)
    {
        var materials = new Material?[count];
        Array.Fill(materials, material);
        return materials;
    }
}
