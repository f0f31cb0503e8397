/*
 * Exercises the UI through complete host frames: input is polled, elements are laid out and, once
 * RenderHook is installed on the runtime, each step also paints into the renderer's recording
 * painter. Tests without that hook call the fixture's Paint themselves. The class joins a named
 * xUnit collection, whose tests do not run in parallel with one another.
 */
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI as the hosts install it: fed by the input model, laid out on the viewport, painted as an overlay.</summary>
[Collection(AllocationMeasurement.NAME)]
public class UiHookTests
{
    private const float CX = 540f;
    private const float CY = 960f;

    [Fact]
    public void A_press_and_release_between_two_polls_still_clicks()
    {
        using var ui = new UiFixture();
        var button = UiFixture.WithImage<Button>(UiFixture.Element("button", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Input.PressPointer(new Vector2(CX, CY));
        ui.Input.ReleasePointer();
        ui.Host.Step();
        // The first frame sees only the press; the queued release arrives in the second, so even a
        // very quick tap passes through both states.
        Assert.Equal(0, clicks);
        ui.Host.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Typed_text_edits_the_focused_field_and_enter_or_escape_ends_the_edit()
    {
        using var ui = new UiFixture();
        var field = UiFixture.WithImage<InputField>(UiFixture.Element("field", ui.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)));
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);

        ui.Tap(CX, CY);
        ui.Input.Type("hi!");
        ui.Host.Step();
        ui.Input.Type("?");
        // Text and Enter queued for one frame both count: the "?" is added before the edit ends.
        // The next typing finds no focus and is dropped.
        ui.Input.Tap(Key.Enter);
        ui.Host.Step();
        ui.Input.Type("lost");
        ui.Host.Step();
        ui.Tap(CX, CY);
        // Escape ends the edit as Enter does and keeps the text, so the second report repeats
        // "hi!?".
        ui.Input.Tap(Key.Escape);
        ui.Host.Step();

        Assert.Equal("hi!?", field.Text);
        Assert.Equal(["hi!?", "hi!?"], ends);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_ui_paints_into_the_headless_renderer_on_the_viewport_and_text_shrinks_with_its_element()
    {
        using var ui = new UiFixture();
        var renderer = new NullRenderer();
        RenderHook.Install(ui.Host.Runtime, renderer);
        var label = UiFixture.Element("label", ui.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).GameObject.AddComponent<Text>();
        label.Value = "Play";
        label.FontSize = 40f;

        ui.Resize(540f, 960f);
        ui.Host.Step();
        Assert.Equal(new Vector2(540f, 960f), ui.Ui.Display.Size);
        // The window is half the reference size, so a font size of 40 is painted at 20.
        Assert.Equal(20f, renderer.Painter.Texts[0].Size);

        label.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        ui.Host.Step();
        // A single entry also shows that the painter holds just the latest frame. Canvas scale 0.5
        // times local scale 0.8 gives 0.4: font 16 and a 160 by 40 rectangle around the centre
        // (270, 480).
        var text = Assert.Single(renderer.Painter.Texts);
        Assert.Equal(16f, text.Size, 4);
        Assert.Equal(new Rect(190f, 460f, 160f, 40f), text.Rect);
    }

    [Fact]
    public void World_texts_project_through_the_main_camera_and_hide_behind_it()
    {
        using var ui = new UiFixture(540f, 960f);
        var camera = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, 2f, 1f);
        var ahead = new GameObject("ahead").AddComponent<WorldText>();
        ahead.Value = "GO";
        ahead.WorldSize = 1f;
        // Placed on the camera's axis so that it projects to the middle of the window whatever the
        // camera's rotation; CX and CY are halved below for the half-size window.
        ahead.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 10f;
        var behind = new GameObject("behind").AddComponent<WorldText>();
        behind.Value = "hidden";
        behind.Transform.Position = camera.Transform.Position - camera.Transform.Forward * 10f;

        ui.Host.Step();
        ui.Paint();

        var text = Assert.Single(ui.Painter.Texts);
        Assert.Equal("GO", text.Text);
        Assert.Equal(CX * 0.5f, text.Rect.Center.X, 2);
        Assert.Equal(CY * 0.5f, text.Rect.Center.Y, 2);
        // Half the window height, 480 pixels, covers 10 * tan(half the field of view) world units
        // at distance 10, which gives the pixels for a text one unit high.
        var expectedSize = 480f / (10f * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DEG_TO_RAD));
        Assert.Equal(expectedSize, text.Size, 2);
    }

    [Fact]
    public void A_steady_frame_of_routing_and_painting_allocates_nothing()
    {
        using var ui = new UiFixture();
        var renderer = new NullRenderer();
        RenderHook.Install(ui.Host.Runtime, renderer);
        var button = UiFixture.WithImage<Button>(UiFixture.Element("button", ui.Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)));
        var label = UiFixture.Element("label", button.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Text>();
        label.Value = "Play";
        ui.Input.PressPointer(new Vector2(CX, CY));
        // Warm-up frames let first-use allocations happen before the counter is read. The pointer
        // stays pressed, so the measured frames have live routing to do.
        ui.Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(button.IsPressed);
        // An image without a sprite is recorded as "fill". Together with IsPressed, this proves
        // that the measured frames really routed and painted.
        Assert.Equal(["fill", "Play"], renderer.Painter.Order);
    }
}
