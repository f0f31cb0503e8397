namespace Engine.Animation;

/// <summary>A clip an animator's layer plays now, and how much it counts in the pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
