using System.Numerics;
using Client.Common;
using Client.Common.Pool;
using Client.Game.Levels;
using Client.Game.Player;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Signals;

namespace Client.Game.Skins;

/// <summary>
/// Owns the skater and board in play: spawns them from the pool for the current skins, replaces either one when its
/// current skin changes, paints them in the current colours, places the skater at each loaded level's spawn point and
/// hands both back when the level goes. Spawns and hand-backs run one after another, so a skin change arriving during
/// a level's spawn waits for it instead of spawning a second skater beside it.
/// </summary>
public sealed class SkinsController : ISkinsController, IDisposable
{
    private readonly ISkinsService _skinsService;
    private readonly IPool _pool;
    private readonly SignalBus _signalBus;
    private readonly RxProperty<string> _playerSkinId;
    private readonly RxProperty<string> _skateboardSkinId;
    private readonly RxProperty<string> _playerColorId;
    private readonly RxProperty<string> _skateboardColorId;
    private ILevel? _level;
    private Task _steps = Task.CompletedTask;

    public SkinsController(ISkinsService skinsService, IPool pool, SignalBus signalBus)
    {
        _skinsService = skinsService;
        _pool = pool;
        _signalBus = signalBus;
        _playerSkinId = skinsService.GetCurrentSkinRx(SkinType.Skater);
        _skateboardSkinId = skinsService.GetCurrentSkinRx(SkinType.Skateboard);
        _playerColorId = skinsService.GetCurrentSkinMaterialRx(SkinType.Skater);
        _skateboardColorId = skinsService.GetCurrentSkinMaterialRx(SkinType.Skateboard);
        Subscribe();
    }

    public RxProperty<ISkater?> Skater { get; } = new();

    public RxProperty<ISkateboard?> Skateboard { get; } = new();

    public Task<ISkater?> SpawnSkater() => Enqueue(SpawnSkaterAndBoard);

    public Task DeSpawnSkater() => Enqueue(DeSpawnBoth);

    public async Task<ISkater?> GetSkaterCopy()
    {
        var view = await SpawnSkin<PlayerView>(_playerSkinId.Value);
        var board = await SpawnSkin<SkateboardView>(_skateboardSkinId.Value);
        if (view is null || board is null)
        {
            await DeSpawn(view);
            await DeSpawn(board);
            return null;
        }
        view.ResetPlayer();
        view.SetSkateboard(board);
        Paint(view, _playerSkinId, _playerColorId);
        Paint(board, _skateboardSkinId, _skateboardColorId);
        return view;
    }

    public void Dispose() => Unsubscribe();

    private void Subscribe()
    {
        _signalBus.Subscribe<LevelLoadedSignal>(LevelLoadedHandler);
        _signalBus.Subscribe<LevelUnloadedSignal>(LevelUnloadedHandler);
        _playerSkinId.Subscribe(SkaterSkinIdChanged);
        _skateboardSkinId.Subscribe(SkateboardSkinIdChanged);
        _playerColorId.Subscribe(SkaterColorIdChanged);
        _skateboardColorId.Subscribe(SkateboardColorIdChanged);
    }

    private void Unsubscribe()
    {
        _signalBus.Unsubscribe<LevelLoadedSignal>(LevelLoadedHandler);
        _signalBus.Unsubscribe<LevelUnloadedSignal>(LevelUnloadedHandler);
        _playerSkinId.Unsubscribe(SkaterSkinIdChanged);
        _skateboardSkinId.Unsubscribe(SkateboardSkinIdChanged);
        _playerColorId.Unsubscribe(SkaterColorIdChanged);
        _skateboardColorId.Unsubscribe(SkateboardColorIdChanged);
    }

    /// <summary>Runs <paramref name="step"/> once every step queued before it has ended, however that one ended.</summary>
    private Task<T> Enqueue<T>(Func<Task<T>> step)
    {
        var next = RunAfter(_steps, step);
        _steps = next;
        return next;
    }

    private Task<bool> Enqueue(Func<Task> step) => Enqueue(async () =>
    {
        await step();
        return true;
    });

    private static async Task<T> RunAfter<T>(Task previous, Func<Task<T>> step)
    {
        // A failed step was reported to whoever started it; the queue goes on.
        await Task.WhenAny(previous);
        return await step();
    }

    private async Task<ISkater?> SpawnSkaterAndBoard()
    {
        await SpawnSkaterSkin();
        await SpawnSkateboardSkin();
        return Skater.Value;
    }

    private async Task DeSpawnBoth()
    {
        if (Skateboard.Value is { } board)
            await board.Poolable.DeSpawn();
        Skateboard.Value = null;
        if (Skater.Value is { } skater)
            await skater.Poolable.DeSpawn();
        Skater.Value = null;
    }

    private async Task SpawnSkaterSkin()
    {
        var template = await _skinsService.GetSkinModel<PlayerView>(_playerSkinId.Value);
        // A skin without a model keeps the skater in play.
        if (template is null)
        {
            Log.Error($"Skater skin '{_playerSkinId.Value}' has no model; the skater is not changed.");
            return;
        }
        var board = Skateboard.Value;
        // The board stays out of the pool with the old skater and goes under the new one.
        board?.Transform.SetParent(null);
        if (Skater.Value is { } old)
            await old.Poolable.DeSpawn();
        var view = _pool.Spawn(template);
        view.ResetPlayer();
        Paint(view, _playerSkinId, _playerColorId);
        Skater.Value = view;
        if (board is not null)
            view.SetSkateboard(board);
    }

    private async Task SpawnSkateboardSkin()
    {
        var template = await _skinsService.GetSkinModel<SkateboardView>(_skateboardSkinId.Value);
        if (template is null)
        {
            Log.Error($"Skateboard skin '{_skateboardSkinId.Value}' has no model; the board is not changed.");
            return;
        }
        if (Skateboard.Value is { } old)
            await old.Poolable.DeSpawn();
        var board = _pool.Spawn(template);
        Paint(board, _skateboardSkinId, _skateboardColorId);
        Skateboard.Value = board;
        Skater.Value?.SetSkateboard(board);
    }

    private async Task<T?> SpawnSkin<T>(string skinId) where T : SkinModel
    {
        var template = await _skinsService.GetSkinModel<T>(skinId);
        if (template is not null)
            return _pool.Spawn(template);
        Log.Error($"Skin '{skinId}' has no model to spawn.");
        return null;
    }

    private static Task DeSpawn(SkinModel? model) => model?.DeSpawn() ?? Task.CompletedTask;

    private void Paint(SkinModel model, RxProperty<string> skinId, RxProperty<string> colorId) =>
        model.GetComponent<SkinPainter>()?.Paint(_skinsService.GetSkinMaterialParams(skinId.Value, colorId.Value)?.material?.color);

    // With nothing in play a change waits for the next spawn, which takes the new skin.
    private void SkaterSkinIdChanged(string skinId) => Enqueue(ReplaceSkater).Forget(this);

    private void SkateboardSkinIdChanged(string skinId) => Enqueue(ReplaceSkateboard).Forget(this);

    private async Task ReplaceSkater()
    {
        if (Skater.Value is null)
            return;
        await SpawnSkaterSkin();
        // A skater replaced while a level is loaded stands where the level's skater stands before the run.
        if (_level is not null && Skater.Value is { } skater)
            PlaceOnLevel(skater, _level);
    }

    private Task ReplaceSkateboard() => Skateboard.Value is null ? Task.CompletedTask : SpawnSkateboardSkin();

    private void SkaterColorIdChanged(string colorId)
    {
        if (Skater.Value is SkinModel skater)
            Paint(skater, _playerSkinId, _playerColorId);
    }

    private void SkateboardColorIdChanged(string colorId)
    {
        if (Skateboard.Value is SkinModel board)
            Paint(board, _skateboardSkinId, _skateboardColorId);
    }

    private void LevelLoadedHandler(LevelLoadedSignal signal)
    {
        _level = signal.level;
        Enqueue(() => SpawnOnLevel(signal.level)).Forget(this);
    }

    private async Task SpawnOnLevel(ILevel level)
    {
        if (await SpawnSkaterAndBoard() is { } skater)
            PlaceOnLevel(skater, level);
    }

    private static void PlaceOnLevel(ISkater skater, ILevel level)
    {
        skater.PlaceInPosition(level.SpawnPointPosition);
        skater.SetRotation(Quaternion.Identity);
        skater.LockMovement(true);
    }

    private void LevelUnloadedHandler()
    {
        _level = null;
        DeSpawnSkater().Forget(this);
    }
}
