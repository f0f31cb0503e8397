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
/// Interim stand-in for the skins controller: it spawns the default skater and board of the first skins
/// configuration from the game scene's pool, puts the skater at each loaded level's spawn point, locked, and hands
/// both back when the level goes. The skins issue adds the current skins, their colours and the database.
/// </summary>
public sealed class SkinsController : ISkinsController, IDisposable
{
    private readonly List<SkinsConfig> _skinsConfigs;
    private readonly IPool _pool;
    private readonly SignalBus _signalBus;
    private PlayerView? _skater;
    private SkateboardView? _skateboard;

    public SkinsController(List<SkinsConfig> skinsConfigs, IPool pool, SignalBus signalBus)
    {
        _skinsConfigs = skinsConfigs;
        _pool = pool;
        _signalBus = signalBus;
        _signalBus.Subscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Subscribe<LevelUnloadedSignal>(OnLevelUnloaded);
    }

    public RxProperty<ISkater?> Skater { get; } = new();

    public Task<ISkater> SpawnSkater()
    {
        if (_skinsConfigs.Count == 0 || _skinsConfigs[0] is not { defaultSkater: { } skaterModel, defaultSkateboard: { } boardModel })
            throw new InvalidOperationException("No skins configuration names a default skater and board.");
        // A second spawn with the first skater still out would leave that one standing in the scene.
        HandBack();
        var skater = _pool.Spawn(skaterModel);
        _skater = skater;
        Skater.Value = skater;
        var board = _pool.Spawn(boardModel);
        _skateboard = board;
        skater.SetSkateboard(board);
        return Task.FromResult<ISkater>(skater);
    }

    public Task DeSpawnSkater() => HandBack();

    /// <summary>The default skater and board, reset and attached, which their holder hands back itself.</summary>
    public Task<ISkater?> GetSkaterCopy()
    {
        if (_skinsConfigs.Count == 0 || _skinsConfigs[0] is not { defaultSkater: { } skaterModel, defaultSkateboard: { } boardModel })
        {
            Log.Error("No skins configuration names a default skater and board to copy.");
            return Task.FromResult<ISkater?>(null);
        }
        var skater = _pool.Spawn(skaterModel);
        skater.ResetPlayer();
        skater.SetSkateboard(_pool.Spawn(boardModel));
        return Task.FromResult<ISkater?>(skater);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<LevelLoadedSignal>(OnLevelLoaded);
        _signalBus.Unsubscribe<LevelUnloadedSignal>(OnLevelUnloaded);
    }

    /// <summary>
    /// Returns the board, then the skater; both leave at once and the skater is cleared before the wait, so a spawn
    /// made while the hand-backs complete is never cleared by them.
    /// </summary>
    private Task HandBack()
    {
        var board = _skateboard?.DeSpawn() ?? Task.CompletedTask;
        var skater = _skater?.DeSpawn() ?? Task.CompletedTask;
        _skateboard = null;
        _skater = null;
        Skater.Value = null;
        return Task.WhenAll(board, skater);
    }

    private void OnLevelLoaded(LevelLoadedSignal signal) => PlaceOnLevel(signal.level).Forget(this);

    private void OnLevelUnloaded() => DeSpawnSkater().Forget(this);

    private async Task PlaceOnLevel(ILevel level)
    {
        var skater = await SpawnSkater();
        skater.PlaceInPosition(level.SpawnPointPosition);
        skater.SetRotation(Quaternion.Identity);
        skater.LockMovement(true);
    }
}
