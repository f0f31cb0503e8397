using System.Numerics;

namespace Shared.Utils.Hexagon;

/// <summary>How hexagons sit on a plane: orientation, size along x and y, and where hexagon (0, 0, 0) lies.</summary>
public readonly struct Layout(HexagonOrientation orientation, Vector2 size, Vector2 origin)
{
    public readonly HexagonOrientation orientation = orientation;
    public readonly Vector2 size = size;
    public readonly Vector2 origin = origin;
}
