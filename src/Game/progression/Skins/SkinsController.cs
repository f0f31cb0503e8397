using Client.Common;
using Client.Game.Player;
using Engine.Physics2D;
using Engine.Scenes;

namespace Client.Game.Skins;

/// <summary>
/// Interim stand-in for the skins controller: spawning publishes a placeholder skater and despawning clears it. The
/// skins issue takes the current skins from the pool and places the skater at each level's spawn point.
/// </summary>
public class SkinsController : ISkinsController
{
    public RxProperty<ISkater?> Skater { get; } = new();

    public Task<ISkater> SpawnSkater()
    {
        var skater = new PlaceholderSkater();
        Skater.Value = skater;
        return Task.FromResult<ISkater>(skater);
    }

    public Task DeSpawnSkater()
    {
        Skater.Value = null;
        return Task.CompletedTask;
    }

    // Never in a scene, so its body takes no contacts and its trigger events never fire.
    private sealed class PlaceholderSkater : ISkater
    {
        public event Action<Collider2D>? OnSkaterTriggerEnter { add { } remove { } }

        public event Action<Collider2D>? OnSkaterTriggerExit { add { } remove { } }

        public Rigidbody2D Body { get; } = new GameObject("Placeholder skater").AddComponent<Rigidbody2D>();
    }
}
