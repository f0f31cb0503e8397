using Engine.Tweening;

namespace Engine.Animation;

/// <summary>A clip's timing, its events and the curves it moves child transforms along.</summary>
public sealed class AnimationClip
{
    public string Name = string.Empty;
    public float Length = 1f;
    public bool IsLooping;
    public List<AnimationEvent> Events = [];
    public List<AnimationCurveBinding> Curves = [];
}

/// <summary>The part of a transform a curve drives, in its parent's space (Euler angles in degrees).</summary>
public enum AnimatedProperty
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,
    EulerX = 3,
    EulerY = 4,
    EulerZ = 5,
    ScaleX = 6,
    ScaleY = 7,
    ScaleZ = 8,
}

/// <summary>A curve over the clip's time for one property of a transform found by its path below the animator ("" is the animator's own).</summary>
[Serializable]
public sealed class AnimationCurveBinding
{
    public string Path = string.Empty;
    public AnimatedProperty Property;
    public AnimationCurve? Curve;
}
