using Engine.Scenes;

namespace Client.Game.Camera;

/// <summary>The zoom of a fatal hit: the camera distance to zoom to, in world units, and its rate per second.</summary>
public sealed class HitData
{
    [SerializeField] private float _cameraDistance;
    [SerializeField] private float _speed = 1f;

    public HitData()
    {
    }

    internal HitData(float cameraDistance, float speed)
    {
        _cameraDistance = cameraDistance;
        _speed = speed;
    }

    public float CameraDistance => _cameraDistance;

    public float Speed => _speed;
}
