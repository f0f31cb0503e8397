/*
 * Registers the zone classes under the names that scene content uses for them, and returns the
 * registry so that calls can be chained.
 */
using Engine.Content;

namespace Client.Game.Zones;

/// <summary>The effect and tutorial zones, their effects and listeners, as level scenes name them.</summary>
public static class ZonesContentTypes
{
    /// <summary>
    /// The names follow the class names through nameof, so renaming a class also changes the name
    /// that content must use. A new effect or listener needs its own entry here.
    /// </summary>
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<EffectsZone>(nameof(EffectsZone))
        .Register<TutorialZone>(nameof(TutorialZone))
        .Register<TimeScaleEffectView>(nameof(TimeScaleEffectView))
        .Register<TimeScaleEffectsConfig>(nameof(TimeScaleEffectsConfig))
        .Register<ActionEffect>(nameof(ActionEffect))
        .Register<CameraEffect>(nameof(CameraEffect))
        .Register<ShakeEffect>(nameof(ShakeEffect))
        .Register<TimeScaleEffect>(nameof(TimeScaleEffect))
        .Register<UIEffect>(nameof(UIEffect))
        .Register<RotationListener>(nameof(RotationListener))
        .Register<SwipeListener>(nameof(SwipeListener))
        .Register<TrickListener>(nameof(TrickListener));
}
