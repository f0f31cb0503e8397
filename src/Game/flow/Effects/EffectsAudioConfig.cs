using Engine.Scenes;
using Engine.Tweening;

namespace Client.Game.Effects;

/// <summary>The rolling sound's pitch against the skater's speed, and the music's slow-down after a fatal hit.</summary>
public sealed class EffectsAudioConfig
{
    [SerializeField] private AnimationCurve _movementDownPitchModifier = AnimationCurve.Linear();
    [SerializeField] private float _pitchModifier;
    [SerializeField] private float _backgroundPitchOnDeath = 1f;
    [SerializeField] private float _backgroundPitchModifierDuration;

    public EffectsAudioConfig()
    {
    }

    public EffectsAudioConfig(AnimationCurve movementDownPitchModifier, float pitchModifier, float backgroundPitchOnDeath,
        float backgroundPitchModifierDuration)
    {
        _movementDownPitchModifier = movementDownPitchModifier;
        _pitchModifier = pitchModifier;
        _backgroundPitchOnDeath = backgroundPitchOnDeath;
        _backgroundPitchModifierDuration = backgroundPitchModifierDuration;
    }

    /// <summary>Rolling pitch over the skater's speed divided by the forward speed, below the forward speed.</summary>
    public AnimationCurve MovementDownPitchModifier => _movementDownPitchModifier;

    /// <summary>Pitch added per unit per second above the forward speed.</summary>
    public float PitchModifier => _pitchModifier;

    /// <summary>The music's pitch at the end of the slow-down.</summary>
    public float BackgroundPitchOnDeath => _backgroundPitchOnDeath;

    /// <summary>Seconds of the slow-down.</summary>
    public float BackgroundPitchModifierDuration => _backgroundPitchModifierDuration;
}
