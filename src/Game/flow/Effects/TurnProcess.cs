using System.Numerics;
using Engine.Animation;

namespace Client.Game.Effects;

/// <summary>
/// On a turn state's exit the stance flips: the skater's animator mirrors its poses, while the board, which has no
/// mirrored clips, is mirrored by its parent's scale.
/// </summary>
public sealed class TurnProcess : StateMachineBehaviour
{
    public string targetAnimatorName = "Skater";

    public override void OnStateExit(Animator animator)
    {
        if (animator.ControllerName == targetAnimatorName)
        {
            animator.SetBool(AnimationEffects.MIRROR_BOOL_PARAMS, !animator.GetBool(AnimationEffects.MIRROR_BOOL_PARAMS));
            animator.SetBool(AnimationEffects.IS_TURNING_BOOL_PARAMS, false);
            return;
        }
        if (animator.Transform.Parent is not { } parent)
            return;
        var scale = parent.LocalScale;
        parent.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }
}
