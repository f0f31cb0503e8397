using Engine.Scenes;

namespace Client.Game.Camera;

/// <summary>
/// Interim stand-in for the virtual camera: a pose the rendering camera snaps to when the camera service makes it
/// live. The real camera service adds priorities and blends between virtual cameras.
/// </summary>
public sealed class VirtualCamera : Component
{
    [SerializeField] private int _priority;
    [SerializeField] private float _fieldOfView = 60f;

    public int Priority
    {
        get => _priority;
        set => _priority = value;
    }

    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value;
    }
}
