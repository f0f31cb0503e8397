/*
 * Covers what RenderWorld and Camera.Main keep track of: which renderers take part, which camera
 * is the main one, and the order of overlays. Tests that count draws install a NullRenderer on the
 * host and step it, since the draw list is built during a frame. Others query the camera, the
 * matrix or the world directly. AddCamera and AddBox are given no host, so a HeadlessHost must be
 * opened before they are called.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class RenderWorldTests
{
    private static Camera AddCamera(string name, string tag = "Untagged")
    {
        var gameObject = new GameObject(name) { Tag = tag };
        return gameObject.AddComponent<Camera>();
    }

    private static MeshRenderer AddBox(string name)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = new Material(name, Color.Red);
        return renderer;
    }

    [Fact]
    public void Renderers_take_part_only_while_enabled_and_active()
    {
        using var host = new HeadlessHost();
        var renderer = new NullRenderer();
        RenderHook.Install(host.Runtime, renderer);
        AddCamera("camera");
        var first = AddBox("first");
        var second = AddBox("second");
        var third = AddBox("third");

        host.Step();
        Assert.Equal(3, renderer.LastDrawCount);

        first.Enabled = false;
        second.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(1, renderer.LastDrawCount);
        Assert.Same(third, Assert.Single(RenderWorld.Of(host.Runtime).Renderers));

        // The first box stays disabled and the third is destroyed at the end of a frame, which
        // leaves the second as the one renderer registered.
        second.GameObject.SetActive(true);
        EngineObject.Destroy(third.GameObject);
        host.Step(2);
        Assert.Same(second, Assert.Single(RenderWorld.Of(host.Runtime).Renderers));
    }

    [Fact]
    public void Renderers_on_layers_the_camera_skips_or_without_a_mesh_are_not_drawn()
    {
        using var host = new HeadlessHost();
        var renderer = new NullRenderer();
        RenderHook.Install(host.Runtime, renderer);
        var camera = AddCamera("camera");
        camera.CullingMask = ~(1 << 5);
        AddBox("hidden").GameObject.Layer = 5;
        AddBox("empty").Mesh = null;
        AddBox("shown");

        host.Step();

        Assert.Equal(1, renderer.LastDrawCount);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_camera_and_falls_back_to_any()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.Main);

        var plain = AddCamera("plain");
        Assert.Same(plain, Camera.Main);

        var tagged = AddCamera("tagged", Camera.MAIN_CAMERA_TAG);
        Assert.Same(tagged, Camera.Main);

        // A disabled camera no longer counts, so its tag stops winning and the plain one takes
        // over.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
    }

    [Fact]
    public void A_renderer_matrix_follows_its_parent_moving()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var box = AddBox("box");
        box.Transform.SetParent(parent.Transform);
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), box.LocalToWorld.Translation);

        parent.Transform.Position = new Vector3(0f, 5f, 0f);

        // No frame runs between the move and the read, so a matrix kept from the first read would
        // be stale here: local (1, 0, 0) plus parent (0, 5, 0) gives (1, 5, 0).
        Assert.Equal(new Vector3(1f, 5f, 0f), box.LocalToWorld.Translation);
    }

    [Fact]
    public void Each_runtime_has_its_own_world()
    {
        using var first = new HeadlessHost();
        var firstWorld = RenderWorld.Of(first.Runtime);
        using var second = new HeadlessHost();

        Assert.NotSame(firstWorld, RenderWorld.Of(second.Runtime));
        // Asked again after the second host exists, the first runtime must still return its own
        // world, not the latest one.
        Assert.Same(firstWorld, RenderWorld.Of(first.Runtime));
    }

    private sealed class TracingOverlay(List<string> trace, string name, bool fails = false) : IOverlayPainter
    {
        public void Paint(Engine.UI.IUiPainter painter)
        {
            // The name is recorded before the throw, so the trace shows that a failing overlay was
            // reached.
            trace.Add(name);
            if (fails)
                throw new InvalidOperationException(name);
        }
    }

    [Fact]
    public void Overlays_paint_by_order_then_insertion_and_one_failing_does_not_stop_the_rest()
    {
        using var host = new HeadlessHost();
        RenderHook.Install(host.Runtime, new NullRenderer());
        var world = RenderWorld.Of(host.Runtime);
        var trace = new List<string>();
        world.AddOverlay(new TracingOverlay(trace, "debug"), order: 100);
        world.AddOverlay(new TracingOverlay(trace, "hud", fails: true));
        world.AddOverlay(new TracingOverlay(trace, "screens"));
        var removed = new TracingOverlay(trace, "removed");
        world.AddOverlay(removed, order: -1);
        Assert.True(world.RemoveOverlay(removed));

        host.Step();

        // The debug overlay was added first but has order 100, so it paints last; hud and screens
        // share the default order and keep their insertion order.
        Assert.Equal(["hud", "screens", "debug"], trace);
        Assert.Equal(1, host.LogCapture.Count(Engine.Diagnostics.LogLevel.Error));
    }
}
