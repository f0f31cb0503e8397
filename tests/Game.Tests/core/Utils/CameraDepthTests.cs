/*
 * Checks that CameraDepth copies its IsDepthEnabled value to the RequiresDepthTexture flag of the
 * Camera on the same object, both when it is added and when OnValidate runs after an edit. Without
 * a Camera it logs a warning.
 */
using Client.Common;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.core.Utils;

public class CameraDepthTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enabling_sets_the_cameras_depth_texture_flag(bool isDepthEnabled)
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("camera");
        var camera = gameObject.AddComponent<Camera>();
        // The flag starts at the opposite value, so the assertion holds only if adding the
        // component really writes it, for false as well as true.
        camera.RequiresDepthTexture = !isDepthEnabled;
        gameObject.AddComponent(new CameraDepth { IsDepthEnabled = isDepthEnabled });
        Assert.Equal(isDepthEnabled, camera.RequiresDepthTexture);
    }

    [Fact]
    public void An_edit_reaches_the_camera_and_a_missing_camera_is_logged()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("camera");
        var camera = gameObject.AddComponent<Camera>();
        var depth = gameObject.AddComponent<CameraDepth>();
        depth.IsDepthEnabled = true;
        depth.OnValidate();
        Assert.True(camera.RequiresDepthTexture);

        new GameObject("empty").AddComponent<CameraDepth>();
        Assert.Equal(1, host.LogCapture.Count(LogLevel.Warning));
    }
}
