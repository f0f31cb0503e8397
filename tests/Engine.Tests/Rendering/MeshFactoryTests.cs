/*
 * Checks the geometry MeshFactory generates and the index check in Mesh. Shapes and ClosedShapes
 * feed the theories with ready meshes: the first pins vertex and triangle counts and unit normals,
 * the second pins that faces and normals point out of the solid. The remaining tests cover sizes,
 * the tube's path handling, the shared Primitives and refused input.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Counts are worked out per part. The cylinder with 8 sides has two side rings (16) and two
    /// caps of 8 rim points plus a centre (18), so 34 vertices and 16 + 16 = 32 triangles. The
    /// sphere has 5 rings of 8 vertices; its two end bands give 16 triangles and the two middle
    /// ones 32.
    /// </summary>
    public static TheoryData<string, Mesh, int, int> Shapes => new()
    {
        // Flat faces keep their own vertices so their normals stay sharp.
        { "box", MeshFactory.Box(new Vector3(2f, 1f, 3f)), 24, 12 },
        { "ramp", MeshFactory.Ramp(4f, 1f, 2f), 18, 8 },
        { "plane", MeshFactory.Plane(2f, 5f), 4, 2 },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f, 8), 8 * 2 + 2 * (8 + 1), 8 * 2 + 2 * 8 },
        { "sphere", MeshFactory.Sphere(1f, 8, 4), 8 * 5, 8 * 2 + 8 * 2 * 2 },
        { "tube", MeshFactory.Tube([Vector3.Zero, new(5f, 0f, 0f), new(10f, 2f, 0f)], 0.1f, 6), 6 * 3 + 2 * (6 + 1), 6 * 2 * 2 + 2 * 6 },
    };

    /// <summary>
    /// These solids are convex. A flat plane would fail the outward check, as its centre lies in
    /// its surface and the dot products come out zero.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", MeshFactory.Box(new Vector3(2f, 1f, 3f)) },
        { "ramp", MeshFactory.Ramp(4f, 1f, 2f) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f, 8) },
        { "sphere", MeshFactory.Sphere(1f, 8, 4) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_the_expected_vertices_triangles_and_unit_normals(string shape, Mesh mesh, int vertices, int triangles)
    {
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(triangles, mesh.TriangleCount);
        foreach (var normal in mesh.Normals)
            Assert.True(MathF.Abs(normal.Length() - 1f) < 1e-4f, $"{shape} has a normal of length {normal.Length()}");
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_with_their_winding_and_normals(string shape, Mesh mesh)
    {
        // The mean of the vertices lies inside any convex shape.
        var center = Vector3.Zero;
        foreach (var vertex in mesh.Vertices)
            center += vertex / mesh.VertexCount;
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = vertices[indices[t]];
            var b = vertices[indices[t + 1]];
            var c = vertices[indices[t + 2]];
            // The cross product points to the side from which a, b, c run counter-clockwise, so a
            // positive dot product means that winding as seen from outside.
            var facing = Vector3.Cross(b - a, c - a);
            var outward = (a + b + c) / 3f - center;
            Assert.True(Vector3.Dot(facing, outward) > 0f, $"{shape} triangle {t / 3} winds inwards");
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[indices[t + k]], outward) > 0f, $"{shape} triangle {t / 3} has an inward normal");
        }
    }

    [Fact]
    public void Box_bounds_match_its_size_centred_on_the_origin()
    {
        var box = MeshFactory.Box(new Vector3(2f, 1f, 3f));

        Assert.Equal(new Vector3(-1f, -0.5f, -1.5f), box.Bounds.Min);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), box.Bounds.Max);
    }

    [Fact]
    public void Ramp_rises_towards_positive_x()
    {
        var ramp = MeshFactory.Ramp(4f, 1f, 2f);

        foreach (var vertex in ramp.Vertices)
        {
            if (vertex.Y > 0f)
                Assert.Equal(2f, vertex.X);
        }
    }

    [Fact]
    public void Tube_rings_keep_their_radius_around_a_bent_path_and_skip_repeated_points()
    {
        Vector3[] path = [Vector3.Zero, Vector3.Zero, new(5f, 0f, 0f), new(5f, 0f, 5f)];

        var tube = MeshFactory.Tube(path, 0.25f, 8);

        // The repeated first point adds no ring: three distinct points give 3 * 8 ring vertices,
        // and two caps of 9 bring the total to 42.
        Assert.Equal(3 * 8 + 2 * 9, tube.VertexCount);
        var ringPoints = tube.Vertices[..(3 * 8)];
        for (var i = 0; i < ringPoints.Length; i++)
        {
            // Ring vertices come first in the array, eight per path point. The 1 skips the
            // duplicate, so i = 8 belongs to path[2].
            var onPath = path[1 + i / 8];
            Assert.InRange(Vector3.Distance(ringPoints[i], onPath), 0.2499f, 0.2501f);
        }
    }

    [Fact]
    public void Tube_of_one_distinct_point_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MeshFactory.Tube([Vector3.One, Vector3.One], 0.1f));
    }

    [Fact]
    public void Primitives_are_shared_instances()
    {
        Assert.Same(Primitives.Box, Primitives.Box);
        Assert.Same(Primitives.Ramp, Primitives.Ramp);
        Assert.Equal(Vector3.One, Primitives.Box.Bounds.Size);
    }

    [Fact]
    public void Mesh_refuses_indices_outside_its_vertices()
    {
        // Three indices make a whole triangle, so the 3, past the single vertex 0, is what gets
        // refused.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("broken", [Vector3.Zero], [Vector3.UnitY], [0, 0, 3]));
        Assert.Contains("broken", error.Message);
    }
}
