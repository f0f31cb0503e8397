using Engine.Content;
using Engine.Scenes;

namespace Client.Game.Effects;

/// <summary>The camera's zoom on a fatal hit: the distance to zoom to and how fast, per second.</summary>
public sealed class HitData : IValidatable
{
    [SerializeField] private float _cameraDistance;
    [SerializeField] private float _speed = 1f;

    public HitData()
    {
    }

    public HitData(float cameraDistance, float speed)
    {
        _cameraDistance = cameraDistance;
        _speed = speed;
    }

    public float CameraDistance => _cameraDistance;

    public float Speed => _speed;

    // A zoom that does not advance never ends, and the camera would stay zoomed in for the rest of the run.
    public void Validate(ValidationContext context)
    {
        if (!(_speed > 0f))
            context.Error(nameof(_speed), $"must be positive, is {_speed}");
    }
}
