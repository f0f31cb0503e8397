using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Gameplay space is left-handed (y up, x along the level, z across lanes); the GPU's is right-handed. Mirroring z at
/// draw time keeps the picture the right way round: a point on the camera's right in gameplay space is drawn on the
/// right of the screen. Matrices here use System.Numerics' row-vector convention.
/// </summary>
public static class RenderSpace
{
    /// <summary>Mirrors z; its own inverse.</summary>
    public static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRender(Vector3 gameplay) => new(gameplay.X, gameplay.Y, -gameplay.Z);

    /// <summary>The model matrix that draws gameplay-space vertices in render space.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => localToWorld * Flip;

    /// <summary>The view matrix of a camera at a gameplay-space pose (its forward is +z).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var eye = ToRender(position);
        var forward = ToRender(Vector3.Transform(Vector3.UnitZ, rotation));
        var up = ToRender(Vector3.Transform(Vector3.UnitY, rotation));
        return Matrix4x4.CreateLookAt(eye, eye + forward, up);
    }

    /// <summary>An OpenGL perspective projection (depth from -1 at near to +1 at far).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Mathematics.Rotations.DEG_TO_RAD);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>An OpenGL orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, 2f / (near - far), 0f,
        0f, 0f, (far + near) / (near - far), 1f);
}
