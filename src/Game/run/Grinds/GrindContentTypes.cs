using Client.Common;
using Client.Game.Score;
using Engine.Content;
using Engine.Splines;

namespace Client.Game.Grinds;

/// <summary>The classes a level's rails and walls name: the spline, its edge collider and tube, the areas and their scores.</summary>
public static class GrindContentTypes
{
    public static TypeRegistry Register(TypeRegistry types) => types
        .Register<SplineContainer>(nameof(SplineContainer))
        .Register<SplineEdgeCollider2D>(nameof(SplineEdgeCollider2D))
        .Register<SplineMesh>(nameof(SplineMesh))
        .Register<RailGrindArea>(nameof(RailGrindArea))
        .Register<WallGrindArea>(nameof(WallGrindArea))
        .Register<RailsGrindScoreConfig>(nameof(RailsGrindScoreConfig))
        .Register<WallsGrindScoreConfig>(nameof(WallsGrindScoreConfig));
}
