namespace Client.Game.Effects;

// Interim stand-ins for the effect configurations (the UI configuration apart, which screens already read); the
// effects issue gives them their fields and replaces this file.

/// <summary>Groups the effect configurations; not bound itself, only the records it lists.</summary>
public sealed class EffectsConfig
{
    public EffectsAudioConfig AudioConfig = new();
    public VibrationConfig VibrationConfig = new();
    public ParticleConfig ParticleConfig = new();
    public EffectsCameraConfig CameraConfig = new();
    public AnimationConfig AnimationConfig = new();
    public UIConfig UIConfig = new();
    public BillboardDrawingConfig BillboardDrawingConfig = new();

    public object[] GetConfigs() =>
        [AudioConfig, VibrationConfig, ParticleConfig, CameraConfig, AnimationConfig, UIConfig, BillboardDrawingConfig];
}
