using Engine.Scenes;

namespace Client.Game.Camera;

/// <summary>
/// Interim stand-in for the virtual camera: a pose the rendering camera takes while the camera service has it live.
/// With a follow target it keeps <see cref="FollowDistance"/> behind that target along its own view; with a look-at
/// target it turns to it. The real camera service adds priorities, blends and framing.
/// </summary>
public sealed class VirtualCamera : Component
{
    [SerializeField] private int _priority;
    [SerializeField] private float _fieldOfView = 60f;
    [SerializeField] private float _followDistance = 6f;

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

    public float FollowDistance
    {
        get => _followDistance;
        set => _followDistance = value;
    }

    /// <summary>The transform the camera keeps its distance from; none leaves it where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The transform the camera turns to; none keeps its rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Moves the camera to its follow target, then turns it to its look-at target; a destroyed target is let go.</summary>
    public void UpdateFollow()
    {
        if (Follow is { } follow && follow.GameObject.IsDestroyed)
            Follow = null;
        if (LookAt is { } lookAt && lookAt.GameObject.IsDestroyed)
            LookAt = null;
        if (Follow is not null)
            Transform.Position = Follow.Position - Transform.Forward * _followDistance;
        if (LookAt is not null)
            Transform.LookAt(LookAt.Position);
    }
}
