using Client.Game.Score;

namespace Client.Game.Grinds;

/// <summary>Marks a wall or ledge the skater grinds along its spline.</summary>
public sealed class WallGrindArea : BaseGrindArea<WallsGrindScoreConfig>;
