using Engine.Cameras;
using Engine.Injection;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>
/// Scrolls a background strip against the player camera along x: an effect of 0 keeps it fixed in the world, 1 moves
/// it with the camera. Whenever the camera runs more than one strip width past the tile origin, the origin steps by
/// that width, so the strip repeats.
/// </summary>
public sealed class Parallax : Component, IFixedUpdate
{
    [Inject] private VirtualCamera _playerCamera = null!;
    [SerializeField] private MeshProp? _sprite;
    [SerializeField] private float _parallaxEffect;
    private float _length;
    private float _startPosition;

    public MeshProp? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public float ParallaxEffect
    {
        get => _parallaxEffect;
        set => _parallaxEffect = value;
    }

    /// <summary>The world x of the current tile origin.</summary>
    public float StartPosition => _startPosition;

    public float Length => _length;

    protected override void Awake()
    {
        _length = _sprite?.WorldWidth ?? 0f;
        _startPosition = Transform.Position.X;
    }

    public void FixedUpdate()
    {
        var cameraX = _playerCamera.Transform.Position.X;
        var position = Transform.Position;
        position.X = cameraX * _parallaxEffect + _startPosition;
        Transform.Position = position;

        var travelled = cameraX * (1f - _parallaxEffect);
        if (travelled > _startPosition + _length)
            _startPosition += _length;
        else if (travelled < _startPosition - _length)
            _startPosition -= _length;
    }
}
