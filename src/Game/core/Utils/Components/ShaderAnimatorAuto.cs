/*
 * Writes a clip's map and length into the shader's "from" slots, or into the "to" slots when a
 * cross-fade starts. Update then only advances that fade through the base class, which finally
 * moves the clip into "from".
 */
using Engine.Rendering.PropertyBlocks;

namespace Client.Common;

/// <summary>The shader advances the clip by itself; this component picks the clip, its length and the cross-fade.</summary>
public sealed class ShaderAnimatorAuto : ShaderAnimatorBase
{
    private static readonly int AnimDurationFrom = ShaderProperty.ToId("_AnimDurationFrom");
    private static readonly int AnimDurationTo = ShaderProperty.ToId("_AnimDurationTo");
    private static readonly int TimeOffset = ShaderProperty.ToId("_TimeOffset");

    public override void Update()
    {
        if (_currentAnimation is not null)
            TickTransition(FrameTime);
    }

    protected override void Play(ShaderAnimation animation, bool randomFrame)
    {
        _currentAnimation = animation;
        // Must run before _currentTexture is replaced, because it compares the new map with the
        // current one to decide on a fade.
        var crossFade = StartsCrossFade(animation);
        _currentTexture = animation.asset;
        // The offset lies between zero and half the clip's length; without randomFrame an earlier
        // offset stays in the block.
        if (randomFrame)
            PropertyBlock.SetFloat(TimeOffset, RandomOffset(animation, true));
        PropertyBlock.SetFloat(TransitionId, 0f);
        PropertyBlock.SetTexture(crossFade ? AnimMapTo : AnimMapFrom, animation.asset);
        PropertyBlock.SetFloat(crossFade ? AnimDurationTo : AnimDurationFrom, animation.duration);
        Apply();
    }

    /// <summary>
    /// The base applies the block after this returns, so map and length switch slots together.
    /// </summary>
    protected override void OnTransitionEnd(ShaderAnimation animation) => PropertyBlock.SetFloat(AnimDurationFrom, animation.duration);
}
