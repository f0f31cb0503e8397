using System.Numerics;
using Engine.Rendering;
using Shared.Utils;

namespace Ostrel.Extensions;

/// <summary>The visible area of a camera, in world units.</summary>
public static class CameraExtensions
{
    /// <summary>What an orthographic camera shows: twice its size high, times its aspect wide.</summary>
    public static Vector2 Size(this Camera camera)
    {
        var height = 2f * camera.OrthographicSize;
        return new Vector2(height * camera.Aspect, height);
    }

    /// <summary>What a perspective camera shows at <paramref name="distance"/>, at the camera's aspect.</summary>
    public static Vector2 SizeByDistance(this Camera camera, float distance) => camera.CalculateViewportWorldSizeAtDistance(distance);
}
