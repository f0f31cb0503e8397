/*
 * Checks that a particle system on a canvas element is drawn by the UI painter and left out of the
 * world renderer. Playing the UiParticleSystem starts the ParticleSystem beside it, the host step
 * emits the burst, and ui.Paint then records the images that are inspected.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tests.UI;

namespace Engine.Tests.Particles;

public class UiParticleSystemTests
{
    [Fact]
    public void Particles_inside_a_canvas_are_painted_as_squares_at_the_element_and_not_in_the_world()
    {
        using var ui = new UiFixture();
        var renderer = new NullRenderer();
        RenderHook.Install(ui.Host.Runtime, renderer);
        new Engine.Scenes.GameObject("Camera").AddComponent<Camera>();
        var element = UiFixture.Element("Confetti", ui.Canvas.Transform, new Vector2(100f, 200f), new Vector2(50f, 50f));
        var system = element.GameObject.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        // Without speed both particles stay where they were emitted, so one expected rectangle
        // fits both draws.
        system.StartSpeed = 0f;
        system.StartSize = 10f;
        system.StartColor = new Color(1f, 0.5f, 0f);
        system.Bursts.Add(new ParticleBurst(0f, 2));
        var painter = element.GameObject.AddComponent<UiParticleSystem>();

        painter.Play();
        ui.Host.Step();
        ui.Paint();

        Assert.True(system.IsPlaying);
        Assert.Equal(0, renderer.LastParticleCount);
        Assert.Equal(2, ui.Painter.Images.Count);
        Assert.All(ui.Painter.Images, draw =>
        {
            // A square of size 10 centred on (640, 760): the corner is the centre less 5 on each
            // axis.
            Assert.Equal(new Rect(635f, 755f, 10f, 10f), draw.Rect);
            Assert.Equal(new Color(1f, 0.5f, 0f), draw.Color);
        });
        Assert.False(painter.RaycastTarget);
    }
}
