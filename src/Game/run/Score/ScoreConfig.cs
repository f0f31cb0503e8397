namespace Client.Game.Score;

// Interim stand-ins for the score configurations; the scoring issue gives them their fields and replaces this file.

/// <summary>Groups the score configurations; not bound itself, only the records it lists.</summary>
public sealed class ScoreConfig
{
    public JumpScoreConfig JumpScoreConfig = new();
    public RotationScoreConfig RotationScoreConfig = new();

    public object[] GetConfigs() => [JumpScoreConfig, RotationScoreConfig];
}

public sealed class JumpScoreConfig;

public sealed class RotationScoreConfig;
