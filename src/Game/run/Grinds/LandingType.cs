namespace Client.Game.Grinds;

/// <summary>The rating of a landing on a rail, by the skater's height above it.</summary>
public enum LandingType
{
    Excellent = 0,
    Good = 1,
    Normal = 2,
}
