/*
 * Poses a hierarchy from a clip at a given time, each curve driving one axis of a local position,
 * rotation or scale. Sample takes the clip's transforms from TargetsOf, evaluates each curve and
 * hands the value to Apply, which writes it. Transforms are cached per clip until Unbind, so
 * hierarchy changes go unseen before that call.
 */
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Moves the transforms a clip's curves name, found below the animator by path once per clip and kept, so sampling
/// allocates nothing once each clip has played.
/// </summary>
internal sealed class ClipCurves(Animator animator)
{
    /// <summary>
    /// Entry i of an array belongs to curve i of its clip, so the curves must keep their order and
    /// count while cached; null marks a path not found.
    /// </summary>
    private readonly Dictionary<AnimationClip, Transform?[]> _targets = [];

    /// <summary>Forgets the transforms found, so the next sample looks them up again (the hierarchy may have changed).</summary>
    public void Unbind() => _targets.Clear();

    public void Sample(AnimationClip clip, float time)
    {
        var curves = clip.Curves;
        if (curves.Count == 0)
            return;
        var targets = TargetsOf(clip);
        for (var i = 0; i < curves.Count; i++)
        {
            if (targets[i] is { } target && curves[i].Curve is { } curve)
                Apply(target, curves[i].Property, curve.Evaluate(time));
        }
    }

    private Transform?[] TargetsOf(AnimationClip clip)
    {
        if (_targets.TryGetValue(clip, out var targets))
            return targets;
        var curves = clip.Curves;
        targets = new Transform?[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var path = curves[i].Path;
            targets[i] = path.Length == 0 ? animator.Transform : animator.Transform.Find(path);
            if (targets[i] is null)
                Log.Warning($"Clip '{clip.Name}' on '{animator.Name}' animates '{path}', which is not below it.", animator);
        }
        // Misses are stored too, so a missing path warns once per curve, not on every sample.
        _targets[clip] = targets;
        return targets;
    }

    private static void Apply(Transform target, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.PositionZ:
                // The cast gives the axis directly, which needs the position members to be 0, 1
                // and 2.
                target.LocalPosition = With(target.LocalPosition, (int)property, value);
                break;
            case AnimatedProperty.EulerX or AnimatedProperty.EulerY or AnimatedProperty.EulerZ:
                // Subtracting the group's first member gives the axis: EulerX gives 0.
                target.LocalEulerAngles = With(target.LocalEulerAngles, property - AnimatedProperty.EulerX, value);
                break;
            default:
                target.LocalScale = With(target.LocalScale, property - AnimatedProperty.ScaleX, value);
                break;
        }
    }

    /// <summary>
    /// The vector arrives by value, so callers must assign the result back; the other two axes keep
    /// their values.
    /// </summary>
    private static System.Numerics.Vector3 With(System.Numerics.Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
