/*
 * Tests the camera service in a CameraWorld, which supplies the host, the signal bus, the fakes
 * and a trace of calls. Tests activate cameras directly or fire game signals, step the host, and
 * then check priority, enabled state and frame counts. In these tests a live camera has priority
 * 10 and is enabled, while a released one has priority 0 and is disabled. The last tests call
 * FixedTick by hand to count how often the camera effects run.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Levels;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.Tests.flow.Camera;

public class CameraServiceTests
{
    private const string MISSING_PAIR = "No settings for transition between camera 'A' and 'B'. Check CameraBlendSettings scriptable object.";

    private static CameraBlendEntry Entry(string from, string to, float time) =>
        new() { From = from, To = to, Blend = new CameraBlendDefinition(CameraBlendStyle.Custom, time, AnimationCurve.Linear()) };

    /// <summary>
    /// Makes A live by a cut, so no blend entry is needed and no error is logged for it. B starts
    /// disabled, with another position and rotation, so the view shows plainly which camera is in
    /// use.
    /// </summary>
    private static (VirtualCamera A, VirtualCamera B) LiveA(CameraWorld world)
    {
        var a = CameraWorld.VirtualCamera("A", new Vector3(1f, 2f, 3f));
        var b = CameraWorld.VirtualCamera("B", new Vector3(-5f, 4f, 7f), Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f));
        b.Enabled = false;
        world.Run(world.Service.ActivateCamera(a, smooth: false));
        return (a, b);
    }

    [Fact]
    public void A_cut_is_unstable_for_three_frame_updates_then_shows_the_new_camera_and_lets_the_old_one_go()
    {
        using var world = new CameraWorld();
        var (a, b) = LiveA(world);

        var cut = world.Service.ActivateCamera(b, smooth: false);
        var stable = new List<bool>();
        for (var frame = 0; frame < 3; frame++)
        {
            // Sampled before each step, so the three values cover the moment after the call and
            // after the first and second steps. The third step completes the switch.
            stable.Add(world.Service.IsCameraStable);
            world.Host.Step();
        }

        Assert.Equal([false, false, false], stable);
        Assert.True(cut.IsCompleted);
        Assert.True(world.Service.IsCameraStable);
        Assert.Equal(b.Transform.Position, world.Camera.Transform.Position);
        Assert.Equal(b.Transform.Rotation, world.Camera.Transform.Rotation);
        Assert.Equal((0, false), (a.Priority, a.Enabled));
        Assert.Equal((10, true), (b.Priority, b.Enabled));
    }

    [Fact]
    public void A_smooth_switch_between_cameras_the_table_does_not_list_logs_once_and_waits_no_blend()
    {
        // The table lists B to A but not A to B, which shows that a blend entry holds for one
        // direction.
        using var world = new CameraWorld(new CameraBlendTable { CustomBlends = [Entry("B", "A", 5f)] });
        var (a, b) = LiveA(world);

        var frames = world.Run(world.Service.ActivateCamera(b));

        // Three frames is the length of the cut in the test above, so the missing entry adds no
        // blend time.
        Assert.Equal(3, frames);
        Assert.Single(world.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message == MISSING_PAIR);
        Assert.Equal((0, false, 10), (a.Priority, a.Enabled, b.Priority));
    }

    /// <summary>
    /// The first switch has no camera to blend from, so it ends after 2 frames without a warning,
    /// although no entry could match it. The second adds 8 or 9 frames for its blend of one second,
    /// 10 or 11 in all.
    /// </summary>
    [Fact]
    public void A_listed_smooth_switch_waits_its_blend_and_a_smooth_switch_with_no_previous_camera_waits_none()
    {
        using var world = new CameraWorld(new CameraBlendTable { CustomBlends = [Entry("A", "B", 1f)] });
        var a = CameraWorld.VirtualCamera("A", Vector3.Zero);
        var b = CameraWorld.VirtualCamera("B", Vector3.One);

        var first = world.Run(world.Service.ActivateCamera(a));
        var blended = world.Run(world.Service.ActivateCamera(b));

        Assert.Equal(2, first);
        Assert.InRange(blended, 2 + 8, 2 + 9);
        Assert.DoesNotContain(world.Host.LogCapture.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(CameraBlendStyle.Custom, world.Config.BlenderSettings.CustomBlends[0].Blend.Style);
    }

    /// <summary>
    /// Constructing the world is enough to rewrite the table. Both entries from Start_Camera to
    /// MainVirtualCamera change, even though they are duplicates with different times, and the one
    /// to ZoneCamera keeps its 9.
    /// </summary>
    [Fact]
    public void Every_start_to_player_entry_takes_the_countdown_as_its_time()
    {
        var table = new CameraBlendTable
        {
            CustomBlends = [Entry("Start_Camera", "MainVirtualCamera", 9f), Entry("Start_Camera", "ZoneCamera", 9f), Entry("Start_Camera", "MainVirtualCamera", 7f)],
        };
        using var world = new CameraWorld(table);

        Assert.Equal([CameraWorld.COUNTDOWN, 9f, CameraWorld.COUNTDOWN], table.CustomBlends.Select(e => e.Blend.Time));
    }

    [Fact]
    public void A_revive_puts_the_start_camera_at_the_checkpoint_plus_its_offset_in_the_level_then_blends_to_the_player()
    {
        // The service gives this entry the countdown's time.
        var table = new CameraBlendTable { CustomBlends = [Entry("Start_Camera", "MainVirtualCamera", 0f)] };
        using var world = new CameraWorld(table);
        var parent = new GameObject("Cameras");
        parent.Transform.Position = new Vector3(20f, 0f, 0f);
        var start = CameraWorld.VirtualCamera("Start_Camera", Vector3.Zero);
        // Keeping the local position makes the offset (-4, 3, -8) count from the parent at x = 20,
        // so the camera's world position is (16, 3, -8).
        start.Transform.SetParent(parent.Transform, worldPositionStays: false);
        start.Transform.LocalPosition = new Vector3(-4f, 3f, -8f);
        var skater = world.Skins.Spawn();

        world.Bus.Fire(new LevelLoadedSignal(new FakeLevel(start)));
        world.Host.StepUntil(() => world.Service.IsCameraStable && world.Player.PlayerCamera.Priority == 10);
        // The service detaches the start camera from the level, yet it stays where it was in the
        // world.
        Assert.Null(start.Transform.Parent);
        Assert.Equal(new Vector3(16f, 3f, -8f), start.Transform.Position);
        Assert.Same(skater.Model, world.Player.PlayerCamera.Follow);

        world.Checkpoints.CheckPointPosition.Value = new Vector3(10f, 2f, 0f);
        world.Bus.Fire(new GameReviveSignal());
        // Stops as soon as the start camera takes over, so its position is read before the blend
        // back to the player ends.
        world.Host.StepUntil(() => start.Priority == 10);

        // The checkpoint (10, 2, 0) plus the local offset (-4, 3, -8) gives (6, 5, -8). Using the
        // world position as the offset would give x = 26.
        Assert.Equal(new Vector3(6f, 5f, -8f), start.Transform.Position);
        Assert.True(world.Host.StepUntil(() => world.Service.IsCameraStable && world.Player.PlayerCamera.Priority == 10, maxFrames: 40));
        Assert.False(start.Enabled);
    }

    [Fact]
    public void A_restart_lets_the_live_camera_go_and_nothing_else()
    {
        using var world = new CameraWorld();
        var (a, _) = LiveA(world);

        world.Bus.Fire(new GameRestartSignal());

        Assert.Equal((0, false), (a.Priority, a.Enabled));
        // The empty trace shows that the restart neither popped a screen nor opened the map.
        Assert.Empty(world.Trace);
    }

    [Theory]
    // openBiome, a new biome opened since the last activation, menu tutorial complete → what the map shows
    [InlineData(true, false, true, "ShowBiome 2")]
    [InlineData(true, true, true, "overview")]
    [InlineData(true, false, false, "overview")]
    [InlineData(false, false, true, "overview")]
    public void The_map_shows_the_highest_biome_only_after_a_run_that_opened_none_with_the_menu_tutorial_done(
        bool openBiome, bool newBiome, bool tutorialComplete, string shown)
    {
        using var world = new CameraWorld();
        // The first activation makes the service remember this index. With 1 here and 2 before the
        // second activation a biome counts as newly opened; with 2 both times none does.
        world.Map.CurrentBiomeIndex = newBiome ? 1 : 2;
        world.Run(world.Service.ActivateMapCamera(false));
        Assert.Equal(["Pop", "MapOpened overview=10"], world.Trace);
        // The trace and the priority are reset so that the second activation is judged alone:
        // overview=10 can then appear only if the overview camera was raised again.
        world.Trace.Clear();
        world.Map.MapCamera.Priority = 0;
        world.Map.CurrentBiomeIndex = 2;
        world.Tutorial.IsMenuTutorialComplete = tutorialComplete;

        world.Run(world.Service.ActivateMapCamera(openBiome));

        // The biome is shown between the pop and the map-opened signal, and the overview camera
        // then stays at 0.
        Assert.Equal(shown == "overview" ? ["Pop", "MapOpened overview=10"] : ["Pop", shown, "MapOpened overview=0"], world.Trace);
    }

    /// <summary>
    /// FixedTick is called five times. The one before the start and the one after the map do
    /// nothing; those after the start, the lose and the revive each tick the effect, which makes 3.
    /// </summary>
    [Fact]
    public void Effects_tick_from_the_run_start_through_a_lose_and_a_revive_until_the_map()
    {
        var effect = new RecordingCameraEffect();
        using var world = new CameraWorld(null, effect);
        var skater = world.Skins.Spawn();
        Assert.Same(skater, effect.Skater);

        world.Service.FixedTick();
        world.Bus.Fire(new GameStartSignal());
        world.Service.FixedTick();
        world.Bus.Fire(new GameLoseSignal());
        world.Service.FixedTick();
        world.Bus.Fire(new GameReviveSignal());
        world.Service.FixedTick();
        world.Run(world.Service.ActivateMapCamera(true));
        world.Service.FixedTick();

        Assert.Equal(3, effect.Ticks);
        // Clearing the skater must reach the effect too, so that it does not hold on to one that
        // is gone.
        world.Skins.Skater.Value = null;
        Assert.Null(effect.Skater);
    }

    /// <summary>
    /// In the first tick the claiming effect runs alone, although it is last in the list. In the
    /// second it no longer requests, so the plain one runs. The idle effect claims priority
    /// throughout but does not request, so it neither ticks nor blocks the others, giving 1, 0, 1.
    /// </summary>
    [Fact]
    public void An_effect_that_claims_priority_silences_the_rest_and_an_effect_that_does_not_request_never_ticks()
    {
        var plain = new RecordingCameraEffect();
        var idle = new RecordingCameraEffect(requests: false, claimsPriority: true);
        var claiming = new RecordingCameraEffect(claimsPriority: true);
        using var world = new CameraWorld(null, plain, idle, claiming);
        world.Bus.Fire(new GameStartSignal());

        world.Service.FixedTick();
        claiming.RequestToExecute = false;
        world.Service.FixedTick();

        Assert.Equal((1, 0, 1), (plain.Ticks, idle.Ticks, claiming.Ticks));
    }
}
