using System.Numerics;
using Client.Game.Skins;
using Engine.Cameras;
using Engine.Rendering;

namespace Game.Tests.flow;

public class CameraFollowTests
{
    [Fact]
    public void After_a_level_load_the_player_camera_goes_live_and_keeps_its_distance_from_the_skater()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        var playerCamera = game.MainContainer.Resolve<VirtualCamera>();
        var skater = game.MainContainer.Resolve<ISkinsController>().Skater.Value!;
        var brain = game.MainContainer.Resolve<CameraBrain>();
        // The start camera hands over to the player camera in a blend as long as the countdown.
        game.StepUntil(() => playerCamera.Enabled && playerCamera.Follow is not null && ReferenceEquals(playerCamera, brain.ActiveVirtualCamera) && !brain.IsBlending);

        skater.PlaceInPosition(skater.Root.Position + new Vector3(5f, 0f, 0f));
        game.Host.Step(3);

        Assert.Same(skater.Model, playerCamera.Follow);
        Assert.Same(skater.Model, playerCamera.LookAt);
        Assert.Equal(playerCamera.GetComponent<FramingBody>()!.CameraDistance, Vector3.Distance(playerCamera.Transform.Position, skater.Model.Position), 3);
        var rendering = RenderWorld.Of(game.Host.Runtime).MainCamera!;
        Assert.Equal(playerCamera.Transform.Position, rendering.Transform.Position);
        Assert.Equal(playerCamera.Transform.Rotation, rendering.Transform.Rotation);
    }
}
