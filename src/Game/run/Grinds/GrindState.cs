/*
 * Tells a grind's phases apart; AwaitGrindSurface leads into Prepare despite its higher value.
 */
namespace Client.Game.Grinds;

public enum GrindState
{
    None = 0,
    Prepare = 1,
    Grinding = 2,
    AwaitGrindSurface = 3,
}
