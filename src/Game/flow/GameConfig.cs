using Client.Game.Chests;
using Client.Game.Effects;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Tricks;
using Client.Game.Tutorial;
using Engine.Content;

namespace Client.Game;

/// <summary>
/// The game-wide tuning record. It groups the run's and the effects' configurations; <see cref="GetConfigs"/> flattens
/// them into the records the game scene binds, leaving the three grouping assets themselves unbound.
/// </summary>
public sealed class GameConfig
{
    /// <summary>One-second steps of the start countdown; also the blend time from the start camera to the player camera.</summary>
    public int DelayBeforeStartGame;
    public float DelayBeforeShowLoseScreen;
    public float DelayBeforeShowWinScreen;
    public float DelayBeforeActivateInput;
    /// <summary>One-second steps of the lose screen's revive countdown.</summary>
    public int DelayBeforeHideReviveButton;
    [Required] public PlayerConfig PlayerConfig = null!;
    [Required] public TricksConfig TricksConfig = null!;
    [Required] public ScoreConfig ScoreConfig = null!;
    [Required] public EffectsConfig EffectsConfig = null!;
    [Required] public ChestsConfig ChestsConfig = null!;
    [Required] public TutorialConfig TutorialConfig = null!;

    /// <summary>The effects' records, the movement records, the score records, then this, tricks, chests and tutorial.</summary>
    public object[] GetConfigs() =>
        ConcatArrays(
            EffectsConfig.GetConfigs(),
            PlayerConfig.GetConfigs(),
            ScoreConfig.GetConfigs(),
            [this, TricksConfig, ChestsConfig, TutorialConfig]);

    /// <summary>One array holding the parts one after another, in order.</summary>
    public static T[] ConcatArrays<T>(params T[][] parts)
    {
        var length = 0;
        foreach (var part in parts)
            length += part.Length;
        var result = new T[length];
        var offset = 0;
        foreach (var part in parts)
        {
            part.CopyTo(result, offset);
            offset += part.Length;
        }
        return result;
    }
}
