/*
 * Checks the stages that shape a virtual camera's pose: framing body, tracked dolly, look-at aim
 * and noise. Rig supplies a brain with a rendering camera and one bare virtual camera; each test
 * adds the stages it needs, steps the host and reads the result from the rendering camera. This
 * way a stage is judged by what would be shown, after the brain has passed the pose on.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;
using RenderCamera = Engine.Rendering.Camera;

namespace Engine.Tests.Cameras;

public class CameraStageTests
{
    private static readonly Vector2 Screen = RenderWorld.DefaultViewportSize;

    private static (RenderCamera Rendering, VirtualCamera Virtual) Rig(Vector3 eulerDegrees)
    {
        var brainObject = new GameObject("Main Camera");
        var rendering = brainObject.AddComponent<RenderCamera>();
        brainObject.AddComponent<CameraBrain>();
        var camera = new GameObject("vm").AddComponent<VirtualCamera>();
        camera.Transform.Rotation = Rotations.Euler(eulerDegrees);
        return (rendering, camera);
    }

    /// <summary>
    /// The rows vary screen position, distance and yaw in turn; the 90 degree row would fail if the
    /// offset were taken along world axes instead of the camera's.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6f, 0f)]
    [InlineData(0.2f, 4f, 0f)]
    [InlineData(0.8f, 8f, 0f)]
    [InlineData(0.3f, 6f, 90f)]
    public void A_framing_body_keeps_the_target_at_its_distance_along_the_view_and_at_its_screen_x(float screenX, float distance, float yaw)
    {
        using var host = new HeadlessHost();
        var (rendering, camera) = Rig(new Vector3(16f, yaw, 0f));
        var framing = camera.GameObject.AddComponent<FramingBody>();
        framing.CameraDistance = distance;
        framing.ScreenX = screenX;
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(12f, 1f, -3f);
        camera.Follow = target;

        host.Step();

        var onScreen = rendering.WorldToScreenPoint(target.Position, Screen);
        // Dividing by the viewport width turns pixels into the 0 to 1 fraction that ScreenX uses.
        Assert.Equal(screenX, onScreen.X / Screen.X, 3);
        // ScreenY is left at its default, which puts the target at mid-height.
        Assert.Equal(0.5f, onScreen.Y / Screen.Y, 3);
        // Z of a screen point is the depth along the view, not the straight-line distance.
        Assert.Equal(distance, onScreen.Z, 3);
        Assert.Equal(rendering.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void A_tracked_dolly_stands_at_the_path_point_nearest_its_target_and_its_aim_faces_the_look_at_target()
    {
        using var host = new HeadlessHost();
        var (rendering, camera) = Rig(Vector3.Zero);
        var path = new GameObject("path").AddComponent<SplineContainer>();
        path.Transform.Position = new Vector3(0f, 2f, 5f);
        // Handles at the thirds make the parameter run evenly along the straight path.
        path.Spline.Add(new BezierKnot(Vector3.Zero, Vector3.Zero, new Vector3(10f / 3f, 0f, 0f)));
        // In world space the path runs from (0, 2, 5) to (10, 2, 5).
        path.Spline.Add(new BezierKnot(new Vector3(10f, 0f, 0f), new Vector3(-10f / 3f, 0f, 0f), Vector3.Zero));
        camera.GameObject.AddComponent<TrackedDollyBody>().Path = path;
        camera.GameObject.AddComponent<LookAtAim>();
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(3f, 0f, 0f);
        camera.Follow = target;
        camera.LookAt = target;

        host.Step();

        // The target's x of 3 lies within the path, so the nearest point is (3, 2, 5). That is 3
        // of 10 units along, which gives the path position 0.3 checked below.
        AssertNear(new Vector3(3f, 2f, 5f), rendering.Transform.Position);
        AssertNear(Vector3.Normalize(target.Position - new Vector3(3f, 2f, 5f)), rendering.Transform.Forward);
        Assert.Equal(0.3f, camera.GetComponent<TrackedDollyBody>()!.PathPosition, 3);
    }

    [Fact]
    public void The_noise_stage_is_added_when_missing_once_and_shakes_the_view_the_same_way_for_the_same_seed()
    {
        using var host = new HeadlessHost();
        var (rendering, camera) = Rig(Vector3.Zero);
        Assert.Null(camera.Noise);

        var noise = camera.GetOrAddNoise();
        Assert.Same(noise, camera.GetOrAddNoise());
        Assert.Same(noise, Assert.Single(camera.GameObject.GetComponents<CameraNoise>()));

        noise.NoiseProfile = Profile();
        host.Step(3);
        var shaken = rendering.Transform.Position;
        Assert.NotEqual(Vector3.Zero, shaken);
        // The shake reaches the rendering camera while the virtual camera's own transform stays
        // put, so offsets cannot pile up from frame to frame.
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        // The same profile from the same start replays the same shake.
        var replay = new CameraNoise { NoiseProfile = Profile() };
        var still = new CameraState(Vector3.Zero, Quaternion.Identity, 60f);
        var state = still;
        // Mirrors the host's three steps. Each call receives the still pose, not the previous
        // result, because the noise keeps its own time and returns the pose plus the current
        // offset.
        for (var i = 0; i < 3; i++)
            state = replay.Shake(still, HeadlessHost.DEFAULT_FRAME_DELTA);
        Assert.Equal(shaken, state.Position);
    }

    /// <summary>
    /// Returns a new object per call, so equal shakes come from equal seeds and waves, not from a
    /// shared instance.
    /// </summary>
    private static NoiseProfile Profile() => new()
    {
        Seed = 7,
        Position = [new NoiseWave { Frequency = new Vector3(3f, 5f, 2f), Amplitude = new Vector3(0.4f, 0.3f, 0.2f) }],
    };

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
