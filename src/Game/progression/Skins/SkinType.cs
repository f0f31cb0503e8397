/*
 * Numbers the skin types; records and current-id keys store these numbers.
 */
namespace Client.Game.Skins;

public enum SkinType
{
    Skater = 0,
    Skateboard = 1,
}
