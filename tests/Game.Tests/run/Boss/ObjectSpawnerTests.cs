/*
 * Tests the pool of ObjectSpawner and the timed hiding of its copies. The Spawner helper builds a
 * ready component with a pool of three, tests call Spawn and step the host, and then they look at
 * which pooled copies are active. Each spawn leaves a wait in the host's scheduler that hides the
 * copy later, so the unload test also watches the number of pending waits.
 */
using System.Numerics;
using Client.Game.Boss;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.run.Boss;

public sealed class ObjectSpawnerTests : IDisposable
{
    private const float STEP = 0.02f;
    private const float DESPAWN_TIME = 1f;

    private readonly HeadlessHost _host = new(frameDelta: STEP);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pool_of_three_grows_to_four_for_a_fourth_spawn_and_then_reuses_a_hidden_copy()
    {
        var spawner = Spawner(_host.Runtime.Scenes.ActiveScene, out var spawnPoint);
        Assert.Equal(3, spawner.PooledObjects.Count);
        Assert.All(spawner.PooledObjects, o => Assert.False(o.ActiveSelf));

        // The first three spawns use up the hidden copies; the fourth finds none and adds a new
        // one at index 3.
        for (var i = 0; i < 4; i++)
            spawner.Spawn();

        Assert.Equal(4, spawner.PooledObjects.Count);
        Assert.All(spawner.PooledObjects, o => Assert.True(o.ActiveSelf));
        Assert.All(spawner.PooledObjects, o => Assert.Same(spawner.Transform, o.Transform.Parent));
        Assert.Equal(spawnPoint.Position, spawner.PooledObjects[3].Transform.Position);

        // 100 frames are 2 s, twice the despawn time. Once copy 0 is hidden, the next spawn must
        // take it again and leave the count at 4.
        _host.StepUntil(() => !spawner.PooledObjects[0].ActiveSelf, maxFrames: 100);
        spawner.Spawn();

        Assert.Equal(4, spawner.PooledObjects.Count);
        Assert.True(spawner.PooledObjects[0].ActiveSelf);
    }

    [Fact]
    public void A_copy_shows_for_the_despawn_time_of_scaled_game_time()
    {
        var spawner = Spawner(_host.Runtime.Scenes.ActiveScene, out _);
        spawner.Spawn();

        // 1 s in steps of 0.02 s is 50 frames: after 49 the copy still shows, and the 50th hides
        // it.
        _host.Step((int)(DESPAWN_TIME / STEP) - 1);
        Assert.True(spawner.PooledObjects[0].ActiveSelf);
        _host.Step();
        Assert.False(spawner.PooledObjects[0].ActiveSelf);
    }

    [Fact]
    public void Unloading_the_level_ends_a_pending_hide_which_never_touches_the_destroyed_copy()
    {
        var level = _host.Runtime.Scenes.CreateScene("level");
        var spawner = Spawner(level, out _);
        var scheduler = _host.Runtime.Scheduler;
        // Measured before the spawn, as the host may have waits of its own; only the difference of
        // one belongs to the hide.
        var waitsBefore = scheduler.PendingCount;
        spawner.Spawn();
        var copy = spawner.PooledObjects[0];
        // Five frames are 0.1 s, so the hide is still pending when the level goes.
        _host.Step(5);
        Assert.Equal(waitsBefore + 1, scheduler.PendingCount);

        var unload = _host.Runtime.Scenes.UnloadSceneAsync(level);
        _host.StepUntil(() => unload.IsCompleted, maxFrames: 5);
        _host.Step(2);

        Assert.True(unload.IsCompletedSuccessfully);
        Assert.True(spawner.IsDestroyed);
        Assert.Equal(waitsBefore, scheduler.PendingCount);
        // Runs past the moment the hide was due. The copy still reports active, which shows that
        // the hide was dropped and not run late on a destroyed object.
        _host.Step((int)(DESPAWN_TIME / STEP));
        Assert.True(copy.ActiveSelf);
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Warning));
    }

    private static ObjectSpawner Spawner(Scene scene, out Transform spawnPoint)
    {
        var template = new GameObject("shot");
        var root = new GameObject("spawner", scene);
        // Inactive while the fields are set, so the pool is made from the final template and size.
        // It is filled by the time this method returns, since tests read its three copies at once.
        root.SetActive(false);
        spawnPoint = new GameObject("muzzle").Transform;
        spawnPoint.SetParent(root.Transform, false);
        spawnPoint.LocalPosition = new Vector3(2f, 1f, -1f);
        var spawner = root.AddComponent<ObjectSpawner>();
        spawner.Template = template;
        spawner.SpawnPoint = spawnPoint;
        spawner.PoolSize = 3;
        spawner.DeSpawnTime = DESPAWN_TIME;
        root.SetActive(true);
        return spawner;
    }
}
