using Engine.Content;

namespace Engine.Animation;

/// <summary>The animation classes content may name, under their short names.</summary>
public static class AnimationContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<AnimatorController>(nameof(AnimatorController))
        .Register<AnimationClip>(nameof(AnimationClip));
}
