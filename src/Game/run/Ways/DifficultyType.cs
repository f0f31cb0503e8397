namespace Client.Game.Ways;

/// <summary>An editor label of a lane; the run does not read it.</summary>
public enum DifficultyType
{
    Normal = 0,
    Medium = 1,
    Hard = 2,
}
