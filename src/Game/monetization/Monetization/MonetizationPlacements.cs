/*
 * Holds the names passed to SendEvent, which compares them ordinally with each rule's placement
 * and keeps the counts under them. Changing a value cuts off rules that bear the old text and
 * starts its counts anew.
 */
namespace Client.Services.Monetization;

/// <summary>The moments of the game that the monetization service counts and answers.</summary>
public static class MonetizationPlacements
{
    public const string START_GAME = "start_game";
    public const string START_GAME_FIRST = "start_game_first";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_REVIVE = "level_revive";
    public const string LEVEL_RESTART = "level_restart";
    public const string LEVEL_FINISH = "level_finish";
    public const string LEVEL_FINISH_WIN = "level_finish_win";
    public const string LEVEL_FINISH_LOSE = "level_finish_lose";
    public const string LEVEL_FINISH_END = "level_finish_end";
    public const string LEVEL_FINISH_END_WIN = "level_finish_end_win";
    public const string LEVEL_FINISH_END_LOSE = "level_finish_end_lose";
    /// <summary>
    /// OfferScreenBase sends this one and the next itself.
    /// </summary>
    public const string OFFER_OPEN = "offer_open";
    public const string OFFER_CLOSE = "offer_close";
}
