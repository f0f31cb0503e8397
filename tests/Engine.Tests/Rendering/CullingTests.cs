/*
 * Steps a headless host and reads NullRenderer's draw list to pin culling, batch order and batch
 * reuse. Scene builds the host, installs the renderer and adds the camera; AddBox places a box in
 * its own material, whose name then identifies it in the list. Tests set up or move boxes, call
 * Step, and look at the list that frame left behind. Both helpers are shared with other test
 * classes, so a change to the camera or the box here can shift their results as well.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

/// <summary>The headless renderer's draw list: what a camera at the origin looking along +z draws, and in what order.</summary>
public class CullingTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The renderer is installed before the
    /// first Step, so each frame is presented to it.
    /// </summary>
    internal static (HeadlessHost Host, NullRenderer Renderer) Scene()
    {
        var host = new HeadlessHost();
        var renderer = new NullRenderer();
        RenderHook.Install(host.Runtime, renderer);
        new GameObject("camera").AddComponent<Camera>();
        return (host, renderer);
    }

    internal static MeshRenderer AddBox(string name, Vector3 position, Color? color = null)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = new Material(name, color ?? Color.Red);
        return renderer;
    }

    [Theory]
    [InlineData("ahead", 0f, 0f, 10f, true)]
    [InlineData("straddling the camera", 0f, 0f, 0f, true)]
    [InlineData("at the edge of the view", 3.5f, 0f, 10f, true)]
    [InlineData("behind the camera", 0f, 0f, -5f, false)]
    [InlineData("far to the side", 60f, 0f, 10f, false)]
    [InlineData("far above", 0f, 40f, 10f, false)]
    [InlineData("past the far plane", 0f, 0f, 1200f, false)]
    public void A_prop_is_drawn_only_when_its_bounds_reach_into_the_view(string where, float x, float y, float z, bool drawn)
    {
        var (host, renderer) = Scene();
        using var _ = host;
        AddBox(where, new Vector3(x, y, z));

        host.Step();

        // One present proves the frame reached the renderer, so a draw count of 0 means the box
        // was culled and not that nothing ran.
        Assert.Equal(1, renderer.LastPresentCount);
        Assert.Equal(drawn ? 1 : 0, renderer.LastDrawCount);
    }

    [Fact]
    public void The_draw_distance_leaves_out_props_beyond_it()
    {
        var (host, renderer) = Scene();
        using var _ = host;
        AddBox("near", new Vector3(0f, 0f, 20f));
        AddBox("far", new Vector3(0f, 0f, 80f));
        RenderWorld.Of(host.Runtime).Settings.DrawDistance = 50f;

        host.Step();

        Assert.Equal("near", Assert.Single(renderer.DrawList.Opaque).Material.Name);
    }

    [Fact]
    public void A_moving_prop_is_drawn_where_it_moved_and_left_out_once_it_leaves_the_view()
    {
        var (host, renderer) = Scene();
        using var _ = host;
        var prop = AddBox("moving", new Vector3(0f, 0f, 10f));
        host.Step();

        prop.Transform.Position = new Vector3(1f, 2f, 12f);
        host.Step();
        var instance = Assert.Single(renderer.DrawList.Opaque).Instances[0];
        // Render space mirrors z.
        Assert.Equal(new Vector3(1f, 2f, -12f), instance.Translation);

        prop.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        Assert.Equal(0, renderer.LastDrawCount);
    }

    [Fact]
    public void Opaque_batches_come_front_to_back_and_see_through_ones_back_to_front()
    {
        var (host, renderer) = Scene();
        using var _ = host;
        AddBox("middle", new Vector3(0f, 0f, 20f));
        AddBox("far", new Vector3(0f, 0f, 40f));
        AddBox("near", new Vector3(0f, 0f, 5f));
        AddBox("glass near", new Vector3(0f, 0f, 8f), new Color(1f, 1f, 1f, 0.5f));
        AddBox("glass far", new Vector3(0f, 0f, 30f), new Color(1f, 1f, 1f, 0.5f));

        host.Step();

        // Opaque depths run 5, 20, 40 and transparent ones 30, 8. An alpha of 0.5 is what puts the
        // glass in the transparent list, where blending needs the farther surface drawn first.
        Assert.Equal(["near", "middle", "far"], renderer.DrawList.Opaque.Select(b => b.Material.Name));
        Assert.Equal(["glass far", "glass near"], renderer.DrawList.Transparent.Select(b => b.Material.Name));
    }

    [Fact]
    public void A_ground_plane_reaching_under_the_camera_comes_after_the_props_standing_on_it()
    {
        var (host, renderer) = Scene();
        using var _ = host;
        var ground = AddBox("ground", new Vector3(0f, -2f, 100f));
        // Centred at z = 100 and 400 long, the ground reaches from z = -100 to 300. Its nearest
        // part is closer than the prop at 15, yet its centre is farther, so ordering by nearest
        // point would put it first.
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        AddBox("prop", new Vector3(0f, -1f, 15f));

        host.Step();

        Assert.Equal(["prop", "ground"], renderer.DrawList.Opaque.Select(b => b.Material.Name));
    }

    [Fact]
    public void A_group_keeps_its_version_while_its_instances_stay_and_moves_it_when_they_change()
    {
        var (host, renderer) = Scene();
        using var _ = host;
        var material = new Material("crate", Color.Red);
        var still = AddBox("still", new Vector3(-1f, 0f, 10f));
        var moving = AddBox("moving", new Vector3(1f, 0f, 10f));
        // Sharing one material instance and the box mesh brings both boxes into one group, which
        // the single opaque batch below confirms.
        still.Material = material;
        moving.Material = material;
        host.Step();
        var group = Assert.Single(renderer.DrawList.Opaque);
        var version = group.Version;

        host.Step();
        // The same group object must come back, or comparing its version with the earlier one
        // would say nothing.
        Assert.Same(group, Assert.Single(renderer.DrawList.Opaque));
        Assert.Equal(version, group.Version);

        moving.Transform.Position = new Vector3(1f, 0f, 12f);
        host.Step();
        Assert.NotEqual(version, group.Version);
        version = group.Version;

        moving.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        Assert.NotEqual(version, group.Version);
        Assert.Equal(1, group.Count);
    }
}
