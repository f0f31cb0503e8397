using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene from its object's transform, looking along its forward axis: in perspective, or
/// orthographic (parallel, as for 2D views) when <see cref="Orthographic"/> is set.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private RenderWorld? _world;

    /// <summary>The runtime's main camera: the first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => EngineRuntime.Current is { } runtime ? RenderWorld.Of(runtime).MainCamera : null;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for the perspective view.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Width over height of the picture it draws: the runtime's viewport.</summary>
    public float Aspect
    {
        get
        {
            var size = Runtime is { } runtime ? RenderWorld.Of(runtime).ViewportSize : RenderWorld.DefaultViewportSize;
            return size.X / size.Y;
        }
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the render pipeline keeps a depth texture of this camera's view for effects to read.</summary>
    public bool RequiresDepthTexture { get; set; }

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view matrix in render space (row vectors, as System.Numerics multiplies).</summary>
    public Matrix4x4 ViewMatrix => RenderSpace.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? RenderSpace.Orthographic(OrthographicSize, aspect, NearClip, FarClip)
        : RenderSpace.Perspective(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>
    /// Where a gameplay-space point appears: x and y in pixels from the top-left of the screen, z its distance in
    /// front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(RenderSpace.ToRender(world), 1f), ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3((ndc.X + 1f) * 0.5f * screenSize.X, (1f - ndc.Y) * 0.5f * screenSize.Y, depth);
    }

    /// <summary>The ray from the camera through a pixel (top-left origin), in gameplay space.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, Vector2 screenSize)
    {
        var ndcX = pixel.X / screenSize.X * 2f - 1f;
        var ndcY = 1f - pixel.Y / screenSize.Y * 2f;
        var aspect = screenSize.X / screenSize.Y;
        if (Orthographic)
        {
            var offset = Transform.Right * (ndcX * OrthographicSize * aspect) + Transform.Up * (ndcY * OrthographicSize);
            return new Ray(Transform.Position + offset, Transform.Forward);
        }
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathematics.Rotations.DEG_TO_RAD);
        var direction = Vector3.Normalize(Transform.Forward + Transform.Right * (ndcX * tan * aspect) + Transform.Up * (ndcY * tan));
        return new Ray(Transform.Position, direction);
    }

    protected internal override void OnEnable()
    {
        _world = RenderWorld.Of(Runtime!);
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
