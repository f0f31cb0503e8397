/*
 * Builds flat or closed shapes as Mesh instances from a few dimensions. Methods with adjustable
 * detail check their counts first; each shape then fills a MeshBuilder of its own with positions
 * and normals, links them by vertex index, and has Build hand the arrays to the Mesh constructor,
 * which throws above Mesh.MAX_VERTICES. Corners only need to run in order around a face, because
 * the builder turns a triangle whose winding disagrees with its normals. No state is kept between
 * calls.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Procedural meshes in gameplay space (y up, x along the level, z across lanes), centred on the origin.
/// Each call builds a new mesh; use <see cref="Primitives"/> for the shared unit shapes.
/// </summary>
public static class MeshFactory
{
    /// <summary>
    /// At 24 a segment spans 15 degrees, and the sphere's default of half as many rings gives the
    /// same step from pole to pole.
    /// </summary>
    public const int DEFAULT_SEGMENTS = 24;

    /// <summary>
    /// Every face gets four vertices of its own, 24 in all, since a shared corner could hold only
    /// one normal and the edges would shade as if rounded.
    /// </summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            // The axes take turns as normal and in-plane directions. For size (2, 4, 6), axis 0
            // gives du = (0, 2, 0), dv = (0, 0, 3) and face centres at x = -1 and x = 1.
            var n = axes[axis];
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var du = u * Vector3.Dot(u, h);
            var dv = v * Vector3.Dot(v, h);
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var normal = n * sign;
                var center = normal * Vector3.Dot(n, h);
                builder.AddFlatQuad(center - du - dv, center + du - dv, center + du + dv, center - du + dv, normal);
            }
        }
        return builder.Build($"Box {size}");
    }

    /// <summary>A flat rectangle at y = 0 facing up, <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var builder = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        builder.AddFlatQuad(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY);
        return builder.Build($"Plane {width}x{depth}");
    }

    /// <summary>A closed cylinder around the y axis.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = DEFAULT_SEGMENTS)
    {
        RequireSegments(segments, 3);
        var builder = new MeshBuilder();
        var top = height * 0.5f;
        Span<Vector3> bottomRim = new Vector3[segments];
        Span<Vector3> topRim = new Vector3[segments];
        var firstSide = -1;
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            bottomRim[i] = radial * radius - Vector3.UnitY * top;
            topRim[i] = radial * radius + Vector3.UnitY * top;
            // Side vertices go in as lower, upper pairs, so segment i has its lower one at
            // firstSide + 2 * i and its upper one right after; the loop below relies on that
            // order.
            var lower = builder.AddVertex(bottomRim[i], radial);
            builder.AddVertex(topRim[i], radial);
            if (firstSide < 0)
                firstSide = lower;
        }
        for (var i = 0; i < segments; i++)
        {
            var a = firstSide + 2 * i;
            // The modulo joins the last segment to the first: with 24 segments, i = 23 gives b =
            // firstSide.
            var b = firstSide + 2 * ((i + 1) % segments);
            builder.AddQuad(a, b, b + 1, a + 1);
        }
        // The caps add their own rim vertices, because the side's normals point outwards and these
        // must point along y.
        builder.AddDisc(Vector3.UnitY * top, topRim, Vector3.UnitY);
        builder.AddDisc(-Vector3.UnitY * top, bottomRim, -Vector3.UnitY);
        return builder.Build($"Cylinder r{radius} h{height}");
    }

    public static Mesh Sphere(float radius, int segments = DEFAULT_SEGMENTS, int rings = DEFAULT_SEGMENTS / 2)
    {
        RequireSegments(segments, 3);
        // With a single ring both rows of vertices would sit at the poles and enclose nothing.
        RequireSegments(rings, 2);
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            for (var i = 0; i < segments; i++)
            {
                var azimuth = MathF.Tau * i / segments;
                var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.AddVertex(direction * radius, direction);
            }
        }
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var next = (i + 1) % segments;
                // Rows run from the top pole down, so a and b lie above d and c. At the top a and
                // b coincide, at the bottom c and d do, and the triangle left out there has no
                // area.
                var a = ring * segments + i;
                var b = ring * segments + next;
                var c = (ring + 1) * segments + next;
                var d = (ring + 1) * segments + i;
                // The rings at the poles collapse to a point, so their quads are triangles.
                if (ring == 0)
                    builder.AddTriangle(a, c, d);
                else if (ring == rings - 1)
                    builder.AddTriangle(a, b, c);
                else
                    builder.AddQuad(a, b, c, d);
            }
        }
        return builder.Build($"Sphere r{radius}");
    }

    /// <summary>
    /// A closed wedge: <paramref name="length"/> along x, rising from its low edge at -x to full
    /// <paramref name="height"/> at +x, <paramref name="width"/> across z.
    /// </summary>
    public static Mesh Ramp(float length, float height, float width)
    {
        var builder = new MeshBuilder();
        var x = length * 0.5f;
        var y = height * 0.5f;
        var z = width * 0.5f;
        Vector3 lowNear = new(-x, -y, -z), lowFar = new(-x, -y, z);
        Vector3 baseNear = new(x, -y, -z), baseFar = new(x, -y, z);
        Vector3 topNear = new(x, y, -z), topFar = new(x, y, z);

        builder.AddFlatQuad(lowNear, baseNear, baseFar, lowFar, -Vector3.UnitY);
        builder.AddFlatQuad(baseNear, topNear, topFar, baseFar, Vector3.UnitX);
        // The slope runs along (length, height, 0), and (-height, length, 0) is perpendicular to
        // it: length 4 and height 3 give (-0.6, 0.8, 0).
        builder.AddFlatQuad(lowNear, topNear, topFar, lowFar, Vector3.Normalize(new Vector3(-height, length, 0f)));
        builder.AddFlatTriangle(lowNear, baseNear, topNear, -Vector3.UnitZ);
        builder.AddFlatTriangle(lowFar, baseFar, topFar, Vector3.UnitZ);
        return builder.Build($"Ramp {length}x{height}x{width}");
    }

    /// <summary>
    /// A round tube along a path of points (rails, pipes), closed at both ends. Repeated points are skipped;
    /// the ring frames are carried along the path so the tube does not twist.
    /// </summary>
    public static Mesh Tube(ReadOnlySpan<Vector3> path, float radius, int segments = 12)
    {
        RequireSegments(segments, 3);
        var points = DistinctPoints(path);
        if (points.Count < 2)
            throw new ArgumentException($"A tube needs at least two distinct points, got {points.Count}.", nameof(path));

        var builder = new MeshBuilder();
        Span<Vector3> rim = new Vector3[segments];
        Span<Vector3> firstRim = new Vector3[segments];
        var normal = Perpendicular(Tangent(points, 0));
        for (var p = 0; p < points.Count; p++)
        {
            var tangent = Tangent(points, p);
            // Removing the part along the new tangent turns the previous ring's normal only as far
            // as the bend requires. Choosing a fresh perpendicular per point could rotate
            // neighbouring rings against each other and twist the quads between them.
            normal = Vector3.Normalize(normal - tangent * Vector3.Dot(normal, tangent));
            var binormal = Vector3.Cross(tangent, normal);
            for (var i = 0; i < segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var radial = normal * MathF.Cos(angle) + binormal * MathF.Sin(angle);
                rim[i] = points[p] + radial * radius;
                builder.AddVertex(rim[i], radial);
            }
            if (p == 0)
            {
                // The start cap needs this ring after the loop, but rim is overwritten at each
                // point.
                rim.CopyTo(firstRim);
                continue;
            }
            // Ring p starts at p * segments only while the builder holds nothing but rings, so the
            // caps must be added after the loop.
            var previousRing = (p - 1) * segments;
            var ring = p * segments;
            for (var i = 0; i < segments; i++)
            {
                var next = (i + 1) % segments;
                builder.AddQuad(previousRing + i, previousRing + next, ring + next, ring + i);
            }
        }
        builder.AddDisc(points[0], firstRim, -Tangent(points, 0));
        // After the loop rim still holds the last ring.
        builder.AddDisc(points[^1], rim, Tangent(points, points.Count - 1));
        return builder.Build($"Tube {points.Count} points r{radius}");
    }

    private static List<Vector3> DistinctPoints(ReadOnlySpan<Vector3> path)
    {
        var points = new List<Vector3>(path.Length);
        foreach (var point in path)
        {
            // Compares with the last point kept, at a distance of 1e-6, so tiny steps add up until
            // one counts. A path that later returns to an earlier place keeps that point.
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1], point) > 1e-12f)
                points.Add(point);
        }
        return points;
    }

    /// <summary>
    /// Uses the neighbours on both sides, or the one there is at an end. For (0,0,0), (1,0,0),
    /// (1,1,0) the middle tangent is about (0.71, 0.71, 0), halfway through the bend.
    /// </summary>
    private static Vector3 Tangent(List<Vector3> points, int index)
    {
        var from = points[Math.Max(index - 1, 0)];
        var to = points[Math.Min(index + 1, points.Count - 1)];
        return Vector3.Normalize(to - from);
    }

    /// <summary>
    /// Expects a unit direction. Near vertical, the cross product with y would shrink towards zero
    /// and normalise badly, so x takes over.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 direction)
    {
        var reference = MathF.Abs(direction.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(direction, reference));
    }

    private static void RequireSegments(int segments, int minimum)
    {
        if (segments < minimum)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, $"At least {minimum} segments are needed.");
    }
}
