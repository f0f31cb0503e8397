/*
 * Names the events that objectives count, as plain strings shared by the configuration, the stored
 * records and the code that sends events. ObjectivesService matches them by exact equality, so
 * changing a text here cuts off configured or stored objectives still holding the old one.
 */
namespace Client.Services.Objectives;

/// <summary>The names of the events objectives count.</summary>
public static class Objectives
{
    public const string SESSION_START = "SESSION_START";
    public const string LEVEL_START = "LEVEL_START";
    public const string LEVEL_END = "LEVEL_END";
    public const string LEVEL_WIN = "LEVEL_WIN";
    public const string LEVEL_LOSE = "LEVEL_LOSE";
    public const string PURCHASE_SKIN = "PURCHASE_SKIN";
    public const string PURCHASE_SKIN_COLOR = "PURCHASE_SKIN_COLOR";
    public const string WATCH_REWARDED_VIDEO = "WATCH_REWARDED_VIDEO";
    public const string OBJECTIVE_COMPLETED = "OBJECTIVE_COMPLETED";
    public const string OBJECTIVE_CLAIMED = "OBJECTIVE_CLAIMED";
    public const string SOFT_CURRENCY_ADD = "SOFT_CURRENCY_ADD";
    public const string SOFT_CURRENCY_SPEND = "SOFT_CURRENCY_SPEND";
}
