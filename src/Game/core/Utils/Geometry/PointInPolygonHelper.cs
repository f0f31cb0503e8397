using System.Numerics;

namespace Client.Common;

public class PointInPolygonHelper
{
    /// <summary>
    /// Even-odd test: counts edge crossings to the left of the target; an edge's lower end is exclusive and its
    /// upper end inclusive, so a vertex at the target's height counts once. The polygon closes itself.
    /// </summary>
    public static bool PointInPolygon(IReadOnlyList<Vector2> polygonPoints, Vector2 targetPoint)
    {
        var inside = false;
        var n = polygonPoints.Count;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = polygonPoints[i];
            var b = polygonPoints[j];
            if ((a.Y < targetPoint.Y && targetPoint.Y <= b.Y) || (b.Y < targetPoint.Y && targetPoint.Y <= a.Y))
            {
                var x = a.X + (targetPoint.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                if (targetPoint.X > x)
                    inside = !inside;
            }
        }
        return inside;
    }
}
