using System.Numerics;

namespace Engine.Randomness;

/// <summary>
/// A small xorshift128 generator: the same seed gives the same draws on every platform and .NET version.
/// Integer ranges exclude the upper bound; float ranges include both bounds.
/// </summary>
public sealed class RandomGenerator
{
    private const float TWO_PI = MathF.PI * 2f;
    private const uint FLOAT_MASK = 0x7FFFFF;

    private uint _x, _y, _z, _w;

    public RandomGenerator(int seed) => Reseed(seed);

    /// <summary>Starts from a raw state, so tests can reach a chosen draw.</summary>
    internal RandomGenerator(uint x, uint y, uint z, uint w) => (_x, _y, _z, _w) = (x, y, z, w);

    public void Reseed(int seed)
    {
        // Spread the seed over the four words; an all-zero state would only ever draw zeros.
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
        if ((_x | _y | _z | _w) == 0)
            _w = 1;
    }

    public uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & FLOAT_MASK) / (float)FLOAT_MASK;

    /// <summary>
    /// An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); equal bounds give the
    /// minimum. Reversed bounds draw from (<paramref name="maxExclusive"/>, <paramref name="minInclusive"/>].
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive)
            return minInclusive;
        if (minInclusive < maxExclusive)
            return (int)(minInclusive + (long)(NextUInt() % (ulong)((long)maxExclusive - minInclusive)));
        return (int)(minInclusive - (long)(NextUInt() % (ulong)((long)minInclusive - maxExclusive)));
    }

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point drawn evenly over the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, TWO_PI);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A direction drawn evenly over the circle of radius 1.</summary>
    public Vector2 OnUnitCircle()
    {
        var angle = Range(0f, TWO_PI);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>A direction drawn evenly over the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere()
    {
        var y = Range(-1f, 1f);
        var angle = Range(0f, TWO_PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(angle) * ring, y, MathF.Sin(angle) * ring);
    }
}
