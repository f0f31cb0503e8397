/*
 * Checks that Mesh.Combine keeps its parts as sub-meshes, that the Mesh constructor refuses ranges
 * that do not fit, and that a renderer draws each sub-mesh with the material in the slot of the
 * same index. The drawing test borrows its scene and boxes from CullingTests.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Meshes split into sub-meshes, each drawn in the material of its renderer's slot.</summary>
public class SubMeshTests
{
    private static readonly Mesh TwoParts = Mesh.Combine("two parts", Primitives.Box, Primitives.Plane);

    [Fact]
    public void Combined_parts_keep_their_triangles_as_sub_meshes_in_order()
    {
        Assert.Equal(2, TwoParts.SubMeshCount);
        Assert.Equal(new SubMesh(0, Primitives.Box.Indices.Length), TwoParts.GetSubMesh(0));
        Assert.Equal(new SubMesh(Primitives.Box.Indices.Length, Primitives.Plane.Indices.Length), TwoParts.GetSubMesh(1));
        // Indices of the second part are shifted by the box's vertex count, so they point at the
        // plane's vertices in the joined array.
        Assert.Equal(Primitives.Box.VertexCount + Primitives.Plane.Indices[0], TwoParts.Indices[TwoParts.GetSubMesh(1).Start]);
    }

    /// <summary>
    /// Against six indices with 0 to 2 taken by the first range, the cases overlap it, leave 3 to 5
    /// uncovered, or have a count that is no multiple of three.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(0, 4)]
    public void Sub_meshes_that_do_not_cover_the_indices_in_whole_triangles_are_refused(int secondStart, int secondCount)
    {
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [0, 1, 2, 0, 2, 1], [new SubMesh(0, 3), new SubMesh(secondStart, secondCount)]));
    }

    [Fact]
    public void Each_sub_mesh_is_drawn_in_its_slot_and_an_empty_slot_or_a_missing_one_draws_nothing()
    {
        var (host, renderer) = CullingTests.Scene();
        using var _ = host;
        var walls = new Material("walls", Color.Red);
        var roof = new Material("roof", Color.Blue);
        var house = CullingTests.AddBox("house", new Vector3(0f, 0f, 10f));
        house.Mesh = TwoParts;
        house.Materials = [walls, roof];
        var shed = CullingTests.AddBox("shed", new Vector3(2f, 0f, 10f));
        shed.Mesh = TwoParts;
        shed.Materials = [null, roof];
        var hut = CullingTests.AddBox("hut", new Vector3(-2f, 0f, 10f));
        hut.Mesh = TwoParts;
        hut.Materials = [walls];

        host.Step();

        // Renderers are counted here, not instances: house, shed and hut make 3, though the two
        // batches hold 4 instances.
        Assert.Equal(3, renderer.LastDrawCount);
        var batches = renderer.DrawList.Opaque.OrderBy(b => b.SubMesh).ToList();
        Assert.Equal([(0, "walls", 2), (1, "roof", 2)], batches.Select(b => (b.SubMesh, b.Material.Name, b.Count)));
        Assert.Same(walls, hut.Material);
    }
}
