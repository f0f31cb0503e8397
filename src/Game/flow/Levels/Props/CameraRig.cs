using Engine.Mathematics;
using Engine.Scenes;
using RenderCamera = Engine.Rendering.Camera;

namespace Client.Game.Levels;

/// <summary>The rendering camera as content: on waking it gives its object a main-tagged <see cref="RenderCamera"/>.</summary>
public sealed class CameraRig : Component
{
    [SerializeField] private float _fieldOfView = 60f;
    [SerializeField] private Color _clearColor = new(0.45f, 0.7f, 0.95f);
    [SerializeField] private float _farClip = 500f;

    protected override void Awake()
    {
        var camera = GetComponent<RenderCamera>() ?? GameObject.AddComponent<RenderCamera>();
        camera.FieldOfView = _fieldOfView;
        camera.ClearColor = _clearColor;
        camera.FarClip = _farClip;
        GameObject.Tag = RenderCamera.MAIN_CAMERA_TAG;
    }
}
