/*
 * Numeric item-source codes, sent as integers by the Telvik provider, with a checked name lookup.
 */
namespace Plyx.Wrapper.Analytics;

/// <summary>Where an item came from.</summary>
public enum GameItemSourceType
{
    Free = 1,
    Ads = 2,
    SoftCurrency = 3,
    HardCurrency = 4,
    BattlePass = 6,
}

public static class GameItemSourceTypeExtensions
{
    /// <summary>
    /// Value 6 gives BattlePass; the undefined 5 throws.
    /// </summary>
    public static string GetName(this GameItemSourceType gameItemSourceType) =>
        Enum.IsDefined(gameItemSourceType)
            ? gameItemSourceType.ToString()
            : throw new ArgumentOutOfRangeException(nameof(gameItemSourceType), gameItemSourceType, null);
}
