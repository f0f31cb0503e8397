using Client.Game.Score;

namespace Client.Game.Grinds;

/// <summary>Marks a wall or ledge in the level.</summary>
public sealed class WallGrindArea : BaseGrindArea<WallsGrindScoreConfig>;
