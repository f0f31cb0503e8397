using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The six planes of a camera's view in gameplay space, normals pointing inwards, with the far plane pulled in to
/// the draw distance when that is nearer. A box that lies wholly outside one plane cannot be seen.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private Frustum(in Matrix4x4 m)
    {
        // Row vectors: a clip coordinate is the dot product with one column of the view-projection matrix.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = ToPlane(w + x);
        _right = ToPlane(w - x);
        _bottom = ToPlane(w + y);
        _top = ToPlane(w - y);
        _near = ToPlane(w + z);
        _far = ToPlane(w - z);
    }

    /// <summary>What <paramref name="camera"/> shows at <paramref name="aspect"/>, no further than <paramref name="drawDistance"/>.</summary>
    public static Frustum Of(Camera camera, float aspect, float drawDistance)
    {
        var far = MathF.Max(MathF.Min(camera.FarClip, drawDistance), camera.NearClip * 2f);
        var projection = camera.Orthographic
            ? RenderSpace.Orthographic(camera.OrthographicSize, aspect, camera.NearClip, far)
            : RenderSpace.Perspective(camera.FieldOfView, aspect, camera.NearClip, far);
        // Gameplay points are mirrored into render space first, so the planes come out in gameplay space.
        return new Frustum(RenderSpace.Flip * camera.ViewMatrix * projection);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Size * 0.5f;
        return Inside(_left, center, extents) && Inside(_right, center, extents) && Inside(_bottom, center, extents)
            && Inside(_top, center, extents) && Inside(_near, center, extents) && Inside(_far, center, extents);
    }

    private static bool Inside(in Plane plane, Vector3 center, Vector3 extents)
    {
        var reach = Vector3.Dot(extents, Vector3.Abs(plane.Normal));
        return Vector3.Dot(plane.Normal, center) + plane.D >= -reach;
    }

    private static Plane ToPlane(Vector4 v)
    {
        var normal = new Vector3(v.X, v.Y, v.Z);
        var length = normal.Length();
        return new Plane(normal / length, v.W / length);
    }
}
