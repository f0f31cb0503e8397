/*
 * Publishes a new FakeSkater through Skater on each spawn and null on despawn; the task methods
 * return completed tasks, so nothing here waits for a frame.
 */
using Client.Common;
using Client.Game.Player;
using Client.Game.Skins;

namespace Game.Tests.run;

/// <summary>A skins controller whose skater tests spawn by hand.</summary>
internal sealed class FakeSkins : ISkinsController
{
    public RxProperty<ISkater?> Skater { get; } = new();

    public FakeSkater Spawn()
    {
        var skater = new FakeSkater();
        Skater.Value = skater;
        return skater;
    }

    public Task<ISkater> SpawnSkater() => Task.FromResult<ISkater>(Spawn());

    /// <summary>
    /// The copy never goes into Skater, so the current skater stays as it was.
    /// </summary>
    public Task<ISkater?> GetSkaterCopy() => Task.FromResult<ISkater?>(new FakeSkater());

    public Task DeSpawnSkater()
    {
        Skater.Value = null;
        return Task.CompletedTask;
    }
}
