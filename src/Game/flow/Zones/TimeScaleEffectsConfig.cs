namespace Client.Game.Zones;

/// <summary>The slow-motion marker's template, for authoring zones; the game never reads it.</summary>
public sealed class TimeScaleEffectsConfig
{
    public Engine.Scenes.GameObject? TimeScaleEffectView;
}
