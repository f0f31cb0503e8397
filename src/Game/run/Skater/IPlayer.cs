using System.Numerics;
using Client.Common.Pool;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Splines;

namespace Client.Game.Player;

/// <summary>The skater model as the run places, moves and resets it.</summary>
public interface IPlayer
{
    PoolableObject Poolable { get; }

    /// <summary>The attached board; none before the first <see cref="SetSkateboard"/>.</summary>
    ISkateboard? Skateboard { get; }

    /// <summary>The root the ground rotation turns to the ground.</summary>
    Transform Root { get; }

    /// <summary>The visible model; its parent is the pivot the in-air spin turns.</summary>
    Transform Model { get; }

    /// <summary>The 2D body the skater rides on, laid into the 3D scene.</summary>
    Rigidbody2D Body { get; }

    /// <summary>Layer mask of the base ground.</summary>
    int MovementMask { get; }

    /// <summary>Carries the body along rails and walls while grinding.</summary>
    SplineFollower Follower { get; }

    /// <summary>The 3D bodies in the model that take over on a fatal hit.</summary>
    RagdollComponent Ragdoll { get; }

    void PlaceInPosition(Vector3 position);

    void SetRotation(Quaternion rotation);

    void SetScale(Vector3 scale);

    void SetSkateboard(ISkateboard skateboard);

    void SetMaxSpeed(float maxSpeed);

    /// <summary>Freezes rotation and, when locked, the forward position too; the skater still falls.</summary>
    void LockMovement(bool isLock);

    /// <summary>Makes the body ready to ride.</summary>
    void Init();

    /// <summary>Undoes a death and everything a run changed on the view.</summary>
    void ResetPlayer();
}
