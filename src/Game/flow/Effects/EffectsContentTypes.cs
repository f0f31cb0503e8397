/*
 * Adds the effect configurations, the trail and particle components and the interface effects to a
 * type registry, each under its class name, and returns the registry so that calls can be chained.
 */
using Engine.Content;
using Engine.Particles;
using Engine.Rendering;

namespace Client.Game.Effects;

/// <summary>The player effects' records and the pieces their templates are made of.</summary>
public static class EffectsContentTypes
{
    /// <summary>
    /// The names come from nameof, so renaming a class also changes the name it is registered
    /// under, and content that uses the old name must change with it.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<VibrationConfig>(nameof(VibrationConfig))
        .Register<ParticleConfig>(nameof(ParticleConfig))
        .Register<EffectsCameraConfig>(nameof(EffectsCameraConfig))
        .Register<BillboardDrawingConfig>(nameof(BillboardDrawingConfig))
        .Register<ParticleSystem>(nameof(ParticleSystem))
        .Register<TrailRenderer>(nameof(TrailRenderer))
        .Register<TrailView>(nameof(TrailView))
        .Register<UIConfig>(nameof(UIConfig))
        .Register<FlashEffect>(nameof(FlashEffect))
        .Register<UIAnimationEffect>(nameof(UIAnimationEffect))
        .Register<PointerOnBiomeEffect>(nameof(PointerOnBiomeEffect))
        .Register<PointerOnLevelEffect>(nameof(PointerOnLevelEffect))
        .Register<PointerOnStartLevelButton>(nameof(PointerOnStartLevelButton))
        .Register<UITweenAnimationEffect>(nameof(UITweenAnimationEffect))
        .Register<HitEffectView>(nameof(HitEffectView));
}
