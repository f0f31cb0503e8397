using Engine.Scenes;

namespace Client.Game.Score;

/// <summary>Groups the fixed-point score records; not bound itself, only the records it lists.</summary>
public sealed class ScoreConfig
{
    public JumpScoreConfig JumpScoreConfig = new();
    public RotationScoreConfig RotationScoreConfig = new();

    /// <summary>The jump record, then the half-turn record.</summary>
    public object[] GetConfigs() => [JumpScoreConfig, RotationScoreConfig];
}

/// <summary>The points of a jump, by the layer of the ground it starts from.</summary>
public sealed class JumpScoreConfig
{
    public JumpScoreParams[] JumpParams = [];
}

/// <summary>The points for a jump from ground of one layer.</summary>
public struct JumpScoreParams
{
    [SerializeField] private int _layer;
    public int Score;

    public JumpScoreParams(int layer, int score)
    {
        _layer = layer;
        Score = score;
    }

    /// <summary>An engine layer number, 0 to 31.</summary>
    public readonly int Layer => _layer;
}

/// <summary>The points for one half turn spun in the air.</summary>
public sealed class RotationScoreConfig
{
    public int TurnScore;
}
