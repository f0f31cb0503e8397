using Client.Game.Score;
using Engine.Scenes;

namespace Client.Game.Tricks;

/// <summary>A named move: the id its signal carries, its animation, and the ramp it scores in the air.</summary>
public sealed class TrickParams
{
    [SerializeField] private string _id = string.Empty;
    [SerializeField] private int _animationTrickId;
    [SerializeField] private TricksScoreConfig? _scoreConfig;

    public TrickParams()
    {
    }

    public TrickParams(string id, int animationTrickId, TricksScoreConfig? scoreConfig = null)
    {
        _id = id;
        _animationTrickId = animationTrickId;
        _scoreConfig = scoreConfig;
    }

    public string Id => _id;

    /// <summary>The value written into the skater's and the board's trick-id animation parameter.</summary>
    public int AnimationTrickId => _animationTrickId;

    /// <summary>The ramp a jump trick scores; none for a grind trick.</summary>
    public TricksScoreConfig? ScoreConfig => _scoreConfig;
}
