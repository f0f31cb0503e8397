/*
 * Checks how Camera turns world points into screen pixels and screen pixels back into rays. Each
 * test opens a HeadlessHost first, then builds a posed camera through CameraAt and compares
 * projected points with Screen, a 540 by 960 view. No frame is stepped, so the projection is read
 * straight from the camera's transform and settings. In the results X grows to the right, Y grows
 * downwards and Z is the depth along the camera's forward.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

/// <summary>The renderer mirrors z to reach the GPU's right-handed space; these pin that the picture is not mirrored.</summary>
public class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    private static Camera CameraAt(Vector3 position, Vector3 eulerDegrees)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = Rotations.Euler(eulerDegrees);
        return camera;
    }

    public static TheoryData<Vector3> Poses => new()
    {
        new Vector3(0f, 0f, 0f),
        new Vector3(0f, 90f, 0f),
        new Vector3(20f, 90f, 0f),
        new Vector3(-10f, 215f, 15f),
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Points_right_of_and_above_the_camera_appear_right_and_above_on_screen(Vector3 euler)
    {
        using var host = new HeadlessHost();
        var camera = CameraAt(new Vector3(3f, 2f, -1f), euler);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;

        var center = camera.WorldToScreenPoint(ahead, Screen);
        var right = camera.WorldToScreenPoint(ahead + camera.Transform.Right, Screen);
        var up = camera.WorldToScreenPoint(ahead + camera.Transform.Up, Screen);

        // A point straight ahead lands on the middle of the view, (270, 480), whatever the pose,
        // and its depth is the 10 units it was moved along Forward.
        Assert.Equal(Screen.X / 2f, center.X, 0.01f);
        Assert.Equal(Screen.Y / 2f, center.Y, 0.01f);
        Assert.Equal(10f, center.Z, 0.001f);
        Assert.True(right.X > center.X + 1f);
        Assert.Equal(center.Y, right.Y, 0.01f);
        Assert.True(up.Y < center.Y - 1f);
    }

    [Fact]
    public void Looking_down_the_level_the_positive_lane_side_is_on_the_left()
    {
        using var host = new HeadlessHost();
        var camera = CameraAt(new Vector3(-5f, 2f, 0f), new Vector3(0f, 90f, 0f));

        // The point is 15 units ahead at the camera's own height, so its offset of 2 on z is what
        // moves it sideways.
        var positiveLane = camera.WorldToScreenPoint(new Vector3(10f, 2f, 2f), Screen);

        Assert.Equal(Vector3.UnitX, camera.Transform.Forward, new Vector3Comparer(1e-5f));
        Assert.True(positiveLane.X < Screen.X / 2f);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(540f, 0f, false)]
    [InlineData(100f, 700f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(100f, 700f, true)]
    public void A_screen_point_ray_passes_through_points_that_project_to_that_pixel(float x, float y, bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = CameraAt(new Vector3(1f, 4f, 2f), new Vector3(25f, 80f, 0f));
        camera.Orthographic = orthographic;

        var ray = camera.ScreenPointToRay(new Vector2(x, y), Screen);
        // Going out along the ray and projecting back must return the starting pixel; 30 units is
        // far enough for a wrong ray direction to show against the 0.05 pixel tolerance.
        var projected = camera.WorldToScreenPoint(ray.GetPoint(30f), Screen);

        Assert.Equal(x, projected.X, 0.05f);
        Assert.Equal(y, projected.Y, 0.05f);
        Assert.True(projected.Z > 0f);
    }

    [Fact]
    public void Points_behind_the_camera_have_negative_depth()
    {
        using var host = new HeadlessHost();
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f), Screen).Z < 0f);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal though their bits differ, so they must share
        /// a hash code; a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(50f)]
    public void An_orthographic_view_shows_its_size_above_the_centre_at_any_distance(float distance)
    {
        using var host = new HeadlessHost();
        var camera = CameraAt(Vector3.Zero, Vector3.Zero);
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        // With a size of 2 the view reaches 2 units above its centre, so y = 2 maps to pixel row 0
        // at distance 1 and at 50 alike.
        var top = camera.WorldToScreenPoint(new Vector3(0f, 2f, distance), Screen);
        Assert.Equal(0f, top.Y, 0.01f);
        Assert.Equal(distance, top.Z, 0.001f);
    }
}
