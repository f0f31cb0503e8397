using Engine.Diagnostics;

namespace Shared.Utils.Hexagon;

/// <summary>Cube coordinates of one hexagon; valid ones sum to zero.</summary>
public readonly struct Hex : IEquatable<Hex>
{
    public readonly int q;
    public readonly int r;
    public readonly int s;

    /// <summary>A triple that does not sum to zero is logged and kept as given.</summary>
    public Hex(int q, int r, int s)
    {
        if (q + r + s != 0)
            Log.Error("Invalid hexagon format");
        this.q = q;
        this.r = r;
        this.s = s;
    }

    /// <summary>|q| + |r| + |s|: twice the distance from the origin, not unique.</summary>
    public int ID => Math.Abs(q) + Math.Abs(r) + Math.Abs(s);

    public bool Equals(Hex other) => q == other.q && r == other.r && s == other.s;

    public override bool Equals(object? obj) => obj is Hex other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(q, r, s);

    public static bool operator ==(Hex a, Hex b) => a.Equals(b);

    public static bool operator !=(Hex a, Hex b) => !a.Equals(b);

    public override string ToString() => $"({q}, {r}, {s})";
}
