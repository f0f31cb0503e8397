namespace Shared.Utils.Hexagon;

public static class Grid
{
    /// <summary>Every hexagon within <paramref name="radius"/> steps of the origin, by ascending q then r.</summary>
    public static List<Hex> GenerateHexagonGrid(int radius)
    {
        var grid = new List<Hex>();
        for (var q = -radius; q <= radius; q++)
        {
            var from = Math.Max(-radius, -q - radius);
            var to = Math.Min(radius, -q + radius);
            for (var r = from; r <= to; r++)
                grid.Add(new Hex(q, r, -q - r));
        }
        return grid;
    }

    /// <summary>The smallest radius whose grid holds at least <paramref name="count"/> hexagons.</summary>
    public static int GetRadius(int count)
    {
        var n = count - 1;
        var radius = 0;
        while (n > 0)
        {
            n -= 6 * (radius + 1);
            radius++;
        }
        return radius;
    }
}
