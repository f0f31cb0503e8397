/*
 * Plays a shader-animated clip by counting its remaining time down and writing the position, 0 to
 * 1, into the property block. Play picks the clip, its texture slot and its start; Update then
 * advances the clip and after it the transition, both by the same FrameTime.
 */
using Engine.Rendering.PropertyBlocks;

namespace Client.Common;

/// <summary>Drives the clip's normalised play position itself, looping clips that loop.</summary>
public sealed class ShaderAnimatorManual : ShaderAnimatorBase
{
    private static readonly int Duration = ShaderProperty.ToId("_Duration");

    /// <summary>
    /// Time left in the clip, not its length: with a duration of 2 and 0.5 left, TickClip writes 1
    /// - 0.5 / 2 = 0.75. Zero marks a finished clip, which TickClip leaves alone until Play.
    /// </summary>
    private float _animationDuration;

    public override void Update()
    {
        if (_currentAnimation is null)
            return;
        TickClip(FrameTime);
        TickTransition(FrameTime);
    }

    protected override void Play(ShaderAnimation animation, bool randomFrame)
    {
        _currentAnimation = animation;
        var offset = RandomOffset(animation, randomFrame);
        var crossFade = StartsCrossFade(animation);
        _currentTexture = animation.asset;
        _animationDuration = animation.duration - offset;
        PropertyBlock.SetTexture(crossFade ? AnimMapTo : AnimMapFrom, animation.asset);
        Apply();
    }

    private void TickClip(float deltaTime)
    {
        if (_animationDuration == 0f || _currentAnimation is not { } animation)
            return;
        _animationDuration -= deltaTime;
        if (IsVisible)
        {
            PropertyBlock.SetFloat(Duration, Math.Clamp(1f - _animationDuration / animation.duration, 0f, 1f));
            Apply();
        }
        if (_animationDuration > 0f)
            return;
        _animationDuration = 0f;
        if (animation.loopTime)
        {
            // Restarts from the full duration, so time run past the end is dropped.
            _animationDuration = animation.duration;
            return;
        }
        PropertyBlock.SetFloat(Duration, 0f);
        Apply();
    }
}
