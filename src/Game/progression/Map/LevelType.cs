/*
 * Classifies levels; biomes use these values as keys for their label templates.
 */
namespace Client.Game.Levels;

public enum LevelType
{
    Default = 0,
    Extra = 10,
    Boss = 20,
    Tutorial = 30,
}
