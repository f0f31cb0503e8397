using System.Numerics;
using Client.Services.Audio;
using Engine.Async;
using Engine.Injection;
using Engine.Physics3D;
using Engine.Scenes;

namespace Client.Game.Levels;

/// <summary>
/// A prop of several 3D bodies that the skater knocks apart without ending the run: a hit blows the parts away from a
/// point above the prop and plays its sound, and after the configured game time the parts stand where they stood.
/// The 2D trigger beside it is what the skater's body meets.
/// </summary>
public sealed class NonLethalObstacleView : Component, INonLethalObstacle
{
    // Lifts the parts as they fly, as if the blow came from below their centre.
    private const float UPWARDS_MODIFIER = 1f;

    [Inject] private NonLethalObstaclesManager _nonLethalObstaclesManager = null!;
    [Inject] private IAudioService _audioService = null!;
    [SerializeField] private NonLethalObstacleConfig _config = new();
    [SerializeField] private AudioSourceType _audioSourceType = AudioSourceType.HitWithCarton;
    private Rigidbody3D[] _bodyParts = [];
    private Vector3[] _cachedBodyPartsPositions = [];
    private Quaternion[] _cachedBodyPartsRotations = [];
    private CancellationTokenSource? _source;

    public NonLethalObstacleConfig Config => _config;

    public IReadOnlyList<Rigidbody3D> BodyParts => _bodyParts;

    public void Push()
    {
        var center = Transform.Position + _config.HitPositionOffset;
        foreach (var part in _bodyParts)
        {
            var force = _config.HitForce;
            part.IsKinematic = false;
            part.AddExplosionForce(force, center, _config.ExplosionRadius, UPWARDS_MODIFIER, ForceMode3D.Impulse);
        }
        _audioService.Play(_audioSourceType);
        RestoreLater().Forget(this);
    }

    public void Restore()
    {
        CancelRestore();
        for (var i = 0; i < _bodyParts.Length; i++)
        {
            var part = _bodyParts[i];
            part.IsKinematic = true;
            part.SetPose(_cachedBodyPartsPositions[i], _cachedBodyPartsRotations[i]);
        }
    }

    protected override void Awake()
    {
        _bodyParts = [.. GameObject.GetComponentsInChildren<Rigidbody3D>()];
        _cachedBodyPartsPositions = new Vector3[_bodyParts.Length];
        _cachedBodyPartsRotations = new Quaternion[_bodyParts.Length];
        for (var i = 0; i < _bodyParts.Length; i++)
        {
            _cachedBodyPartsPositions[i] = _bodyParts[i].Transform.Position;
            _cachedBodyPartsRotations[i] = _bodyParts[i].Transform.Rotation;
        }
    }

    protected override void Start() => Restore();

    protected override void OnEnable() => _nonLethalObstaclesManager.RegisterObstacle(this);

    protected override void OnDisable()
    {
        CancelRestore();
        _nonLethalObstaclesManager.UnRegisterObstacle(this);
    }

    private async Task RestoreLater()
    {
        CancelRestore();
        var source = new CancellationTokenSource();
        _source = source;
        try
        {
            await Wait.Seconds(_config.RestoreTime, source.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Restore();
    }

    private void CancelRestore()
    {
        if (_source is null)
            return;
        _source.Cancel();
        _source.Dispose();
        _source = null;
    }
}
