using Client.Game.Score;

namespace Client.Game.Grinds;

/// <summary>Marks a rail in the level.</summary>
public sealed class RailGrindArea : BaseGrindArea<RailsGrindScoreConfig>;
