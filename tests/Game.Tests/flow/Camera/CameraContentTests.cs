/*
 * Checks the shipped camera configuration, first as wired in the running game scene and then
 * through copies with one bad value each. The copies replace a piece of the installer's text, load
 * all the assets and look for the exact file, path and message among the collected errors.
 */
using Client.Game;
using Client.Game.Camera;
using Engine.Cameras;
using Game.Tests.core;

namespace Game.Tests.flow.Camera;

public class CameraContentTests
{
    private const string FILE = "configs/game/game-configs-installer.json";
    /// <summary>
    /// Must match the shipped text exactly, since it is the search string for the edit. It spans
    /// three neighbouring fields, so a row can change one and keep the others valid.
    /// </summary>
    private const string DISTANCE = "\"_cameraDistanceMin\": 6, \"_cameraDistanceMax\": 8, \"_speed\": 2";

    [Fact]
    public void The_brain_reads_the_blend_table_the_service_rewrites_with_the_countdown_as_the_start_blend()
    {
        using var game = new GameSceneFixture();
        var config = game.MainContainer.Resolve<CameraConfig>();
        var brain = game.MainContainer.Resolve<CameraBrain>();

        // It has to be the same table object, because the service changes blend times in place and
        // a copied table would keep the old ones.
        Assert.Same(config.BlenderSettings, brain.CustomBlends);
        Assert.Same(brain.GetComponent<Engine.Rendering.Camera>(), game.MainContainer.Resolve<Engine.Rendering.Camera>());
        Assert.True(config.BlenderSettings.TryGetBlend("Start_Camera", GameSceneObjectsInstaller.PLAYER_CAMERA_NAME, out var start));
        Assert.Equal(game.MainContainer.Resolve<GameConfig>().DelayBeforeStartGame, start.Time);
        Assert.NotNull(game.MainContainer.Resolve<VirtualCamera>().Noise);
    }

    /// <summary>
    /// The first row puts the minimum above the maximum, 9 against 8; the second stops the effect
    /// with a speed of 0.
    /// </summary>
    [Theory]
    [InlineData("\"_cameraDistanceMin\": 9, \"_cameraDistanceMax\": 8, \"_speed\": 2", "_cameraDistanceMin", "must not exceed _cameraDistanceMax (9 > 8)")]
    [InlineData("\"_cameraDistanceMin\": 6, \"_cameraDistanceMax\": 8, \"_speed\": 0", "_speed", "must be greater than 0 (is 0)")]
    public void A_distance_configuration_that_cannot_work_is_rejected_naming_the_field(string distance, string field, string message)
    {
        using var copy = new ContentCopy().Edit(FILE, text => text.Replace(DISTANCE, distance, StringComparison.Ordinal));
        var content = copy.Library();

        content.Assets.LoadAll();

        Assert.Contains((FILE, "_cameraConfig._distanceEffectConfig." + field, message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }

    /// <summary>
    /// Zero is the boundary and is refused along with positive distances; the shipped value is -14.
    /// </summary>
    [Theory]
    [InlineData("0", "must be negative, is 0")]
    [InlineData("6", "must be negative, is 6")]
    public void A_zoom_to_a_label_that_would_fly_past_it_is_rejected(string distance, string message)
    {
        using var copy = new ContentCopy().Edit(FILE, text => text.Replace("\"_zoomToLabelDistance\": -14", $"\"_zoomToLabelDistance\": {distance}", StringComparison.Ordinal));
        var content = copy.Library();

        content.Assets.LoadAll();

        Assert.Contains((FILE, "_cameraConfig._zoomToLabelDistance", message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }
}
