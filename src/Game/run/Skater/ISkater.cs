using Engine.Animation;
using Engine.Physics2D;
using Engine.Rendering;

namespace Client.Game.Player;

/// <summary>The skater in play, as the run's services reach it.</summary>
public interface ISkater : IPlayer
{
    /// <summary>The skater's body entered a 2D trigger collider; raised unfiltered.</summary>
    event Action<Collider2D>? OnSkaterTriggerEnter;

    /// <summary>The skater's body left a 2D trigger collider; raised unfiltered.</summary>
    event Action<Collider2D>? OnSkaterTriggerExit;

    /// <summary>The follow speed while grinding, else the body's forward velocity.</summary>
    float CurrentSpeed { get; }

    /// <summary>The value last given to <see cref="IPlayer.SetMaxSpeed"/>.</summary>
    float MaxSpeed { get; }

    bool IsGrounded { get; }

    /// <summary>Grounded on a layer of <see cref="IPlayer.MovementMask"/>.</summary>
    bool OnBaseGround { get; }

    bool IsGrinding { get; }

    /// <summary>A lane change is in progress; the lane switcher sets it.</summary>
    bool IsSwitchingWay { get; set; }

    /// <summary>Layer of the ground contact left last.</summary>
    int PreviousGroundLayer { get; }

    /// <summary>Layer of the highest ground contact, 0 when there is none.</summary>
    int CurrentGroundLayer { get; }

    Animator AnimationStateMachine { get; }

    MeshRenderer[] Renderers { get; }
}
