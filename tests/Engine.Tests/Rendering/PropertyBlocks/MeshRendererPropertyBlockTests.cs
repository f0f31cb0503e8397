/*
 * Checks per-renderer property overrides and the visibility flag of MeshRenderer. Each test opens
 * a host, makes a red box through Box and reads the renderer's properties directly; no frame is
 * stepped, so the values must be current as soon as the state behind them changes.
 */
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Engine.Tests.Rendering.PropertyBlocks;

public class MeshRendererPropertyBlockTests
{
    private static readonly int Speed = ShaderProperty.ToId("_Speed");

    private static MeshRenderer Box()
    {
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box;
        renderer.Material = new Material("paint", Color.Red);
        return renderer;
    }

    [Fact]
    public void The_renderer_keeps_a_copy_of_the_block_it_was_given()
    {
        using var host = new HeadlessHost();
        var renderer = Box();
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);

        block.SetFloat(Speed, 2f);
        renderer.SetPropertyBlock(block);
        // Changing the caller's block after handing it over must not reach the renderer, so the
        // value read back stays 2.
        block.SetFloat(Speed, 5f);
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.Equal(2f, read.GetFloat(Speed));
    }

    [Fact]
    public void A_main_colour_in_the_block_overrides_the_material_for_this_renderer_only()
    {
        using var host = new HeadlessHost();
        var tinted = Box();
        var plain = Box();
        // Both boxes share one material, so a tint written into the material would turn the plain
        // one blue too.
        plain.Material = tinted.Material;
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperty.Color, Color.Blue);
        tinted.SetPropertyBlock(block);
        Assert.Equal((Color.Blue, Color.Red), (tinted.DrawColor, plain.DrawColor));
        Assert.Equal(Color.Red, tinted.Material!.Color);
    }

    [Fact]
    public void A_renderer_is_visible_while_the_main_camera_draws_it()
    {
        using var host = new HeadlessHost();
        var renderer = Box();
        Assert.False(renderer.IsVisible);
        var camera = new GameObject("camera").AddComponent<Camera>();
        Assert.True(renderer.IsVisible);
        camera.CullingMask = 0;
        Assert.False(renderer.IsVisible);
        // The mask is restored first, so disabling the renderer alone accounts for the last
        // result.
        camera.CullingMask = ~0;
        renderer.Enabled = false;
        Assert.False(renderer.IsVisible);
    }
}
