using Client.Common;
using Client.Game.Player;
using Client.Game.Skins;

namespace Game.Tests.run;

/// <summary>A skins controller that publishes fake skaters.</summary>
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

    public Task DeSpawnSkater()
    {
        Skater.Value = null;
        return Task.CompletedTask;
    }
}
