/*
 * Arithmetic on cube coordinates, and their placement on a plane. Distance subtracts and then
 * measures Length, GetNeighbor adds a table offset, and HexToPixel applies a layout's forward
 * matrix, size and origin.
 */
using System.Numerics;
using Engine.Diagnostics;

namespace Shared.Utils.Hexagon;

public static class HexExtensions
{
    /// <summary>
    /// The position in the table is the direction number, so reordering it changes what callers
    /// get. Opposite directions lie three apart, such as 0 and 3.
    /// </summary>
    private static readonly Hex[] DirectionTable =
    [
        new(1, 0, -1), new(1, -1, 0), new(0, -1, 1), new(-1, 0, 1), new(-1, 1, 0), new(0, 1, -1),
    ];

    /// <summary>The six neighbour offsets, by direction number 0 to 5.</summary>
    public static IReadOnlyList<Hex> Directions => DirectionTable;

    /// <summary>The offset of a direction; outside 0 to 5 it is logged and then fails as out of range.</summary>
    public static Hex GetDirection(int direction)
    {
        if (direction is < 0 or > 5)
            Log.Error("Invalid direction");
        return DirectionTable[direction];
    }

    public static Hex Add(this Hex a, Hex b) => new(a.q + b.q, a.r + b.r, a.s + b.s);

    public static Hex Subtract(this Hex a, Hex b) => new(a.q - b.q, a.r - b.r, a.s - b.s);

    public static Hex Multiply(this Hex a, int k) => new(a.q * k, a.r * k, a.s * k);

    /// <summary>
    /// Each step changes two coordinates by one, hence the halving: (2, -1, -1) gives 4 / 2 = 2.
    /// </summary>
    public static int Length(this Hex hex) => (Math.Abs(hex.q) + Math.Abs(hex.r) + Math.Abs(hex.s)) / 2;

    public static int Distance(this Hex a, Hex b) => a.Subtract(b).Length();

    public static Hex GetNeighbor(this Hex hex, int direction) => hex.Add(GetDirection(direction));

    public static Vector2 HexToPixel(this Hex h, Layout layout)
    {
        // Only q and r are needed, as s follows from them. With LayoutPointy, size (10, 10) and
        // origin zero, (1, 1, -2) lands near (25.98, 15).
        var m = layout.orientation;
        var x = (m.f0 * h.q + m.f1 * h.r) * layout.size.X + layout.origin.X;
        var y = (m.f2 * h.q + m.f3 * h.r) * layout.size.Y + layout.origin.Y;
        return new Vector2(x, y);
    }
}
