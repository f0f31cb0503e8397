/*
 * Checks where canvas elements land in the window and in which order they are painted. The fixture
 * tests build elements under a canvas with a 1080 by 1920 reference size, run a frame or a paint,
 * and compare the result with hand-computed rectangles. WorldRect and AnchoredPosition count y
 * upwards, while the rectangles given to the painter count it downwards from the top. The fill
 * test needs no host because it works on an ImageDraw alone.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(540f, 960f, 0.5f)]
    [InlineData(2160f, 3840f, 2f)]
    public void Root_canvas_scales_the_reference_resolution_to_the_window(float width, float height, float scale)
    {
        using var ui = new UiFixture(width, height);
        ui.Host.Step();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The canvas keeps its size in reference units at each scale; only WorldRect is in window
        // pixels. The three windows share the 9:16 shape, so width and height give the same
        // factor.
        Assert.Equal(new Vector2(1080f, 1920f), ui.Canvas.RectTransform.Size);
        var worldRect = ui.Canvas.RectTransform.WorldRect;
        Assert.Equal(new Rect(0f, 0f, width, height), worldRect);
    }

    [Fact]
    public void An_element_read_before_its_first_frame_is_already_where_the_layout_puts_it()
    {
        using var ui = new UiFixture(540f, 960f);
        var canvas = new Engine.Scenes.GameObject("Fresh").AddComponent<Canvas>();
        var element = UiFixture.Element("panel", canvas.Transform, new Vector2(0f, -380f), new Vector2(900f, 760f));

        // Read before the first step on purpose. The centre is (540, 960 - 380) = (540, 580) in
        // canvas units, so the corner is (90, 200), and the 0.5 scale makes it (45, 100).
        var before = element.WorldRect;
        ui.Host.Step();

        Assert.Equal(new Rect(45f, 100f, 450f, 380f), before);
        Assert.Equal(before, element.WorldRect);
    }

    [Fact]
    public void Anchors_pivot_and_position_place_an_element_and_follow_a_window_resize()
    {
        using var ui = new UiFixture();
        var corner = UiFixture.Element("corner", ui.Canvas.Transform, new Vector2(-10f, -20f), new Vector2(100f, 50f));
        // With anchors and pivot at the top right, the element's own corner sits at (1080 - 10,
        // 1920 - 20) = (1070, 1900), and its rectangle starts 100 by 50 before that.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        var band = UiFixture.Element("band", ui.Canvas.Transform, Vector2.Zero, new Vector2(-40f, 200f));
        // Anchors stretched across the width turn SizeDelta.X into a difference from the parent:
        // 1080 - 40 = 1040, which leaves 20 on each side.
        band.AnchorMin = new Vector2(0f, 0f);
        band.AnchorMax = new Vector2(1f, 0f);
        band.Pivot = new Vector2(0.5f, 0f);
        ui.Host.Step();

        Assert.Equal(new Rect(970f, 1850f, 100f, 50f), corner.WorldRect);
        Assert.Equal(new Rect(20f, 0f, 1040f, 200f), band.WorldRect);

        ui.Resize(540f, 960f);
        ui.Host.Step();
        Assert.Equal(new Rect(485f, 925f, 50f, 25f), corner.WorldRect);
        Assert.Equal(new Vector2(-10f, -20f), corner.AnchoredPosition);
    }

    [Fact]
    public void Setting_the_world_position_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var element = UiFixture.Element("e", ui.Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        ui.Host.Step();

        element.WorldPosition = new Vector3(900f, 300f, 0f);

        // The centre anchor lies at (540, 960), so the offset is (900 - 540, 300 - 960).
        Assert.Equal(new Vector2(360f, -660f), element.AnchoredPosition);
        Assert.Equal(900f, element.WorldPosition.X, 3);
        ui.Host.Step();
        Assert.Equal(300f, element.WorldPosition.Y, 3);
    }

    [Fact]
    public void Painting_follows_sibling_order_skips_inactive_objects_and_multiplies_group_alpha()
    {
        using var ui = new UiFixture();
        var back = UiFixture.Element("back", ui.Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        back.GameObject.AddComponent<Image>().Sprite = new Sprite("back");
        var front = UiFixture.Element("front", ui.Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        front.GameObject.AddComponent<Image>().Sprite = new Sprite("front");
        var hidden = UiFixture.Element("hidden", front.Transform, Vector2.Zero, new Vector2(10f, 10f));
        hidden.GameObject.AddComponent<Image>().Sprite = new Sprite("hidden");
        hidden.GameObject.SetActive(false);
        var label = UiFixture.Element("label", front.Transform, new Vector2(0f, 400f), new Vector2(200f, 50f));
        label.GameObject.AddComponent<Text>().Value = "hello";
        var group = front.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var top = new Engine.Scenes.GameObject("Top").AddComponent<Canvas>();
        top.SortingOrder = 5;
        UiFixture.Element("overlay", top.Transform, Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<Image>().Sprite = new Sprite("overlay");

        ui.Paint();
        Assert.Equal(["back", "front", "hello", "overlay"], ui.Painter.Order);
        Assert.Equal(0.5f, ui.Painter.Images[1].Color.A, 4);
        Assert.Equal(0.5f, ui.Painter.Texts[0].Color.A, 4);
        // The label's centre is 960 + 400 = 1360 upwards and its top edge 1385, which the painter
        // receives as 1920 - 1385 = 535 downwards.
        Assert.Equal(new Rect(440f, 535f, 200f, 50f), ui.Painter.Texts[0].Rect);

        // Moving the parent carries its label along, while the overlay stays last because its
        // canvas has the higher sorting order.
        front.Transform.SetAsFirstSibling();
        ui.Paint();
        Assert.Equal(["front", "hello", "back", "overlay"], ui.Painter.Order);
    }

    /// <summary>
    /// These rectangles have y pointing down, so an Up fill of 0.25 keeps the bottom quarter,
    /// starting at y 75.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 0f, 0f, 25f, 100f)]
    [InlineData(FillDirection.Left, 75f, 0f, 25f, 100f)]
    [InlineData(FillDirection.Up, 0f, 75f, 100f, 25f)]
    [InlineData(FillDirection.Down, 0f, 0f, 100f, 25f)]
    public void A_fill_cuts_the_window_rectangle_towards_its_direction(FillDirection direction, float x, float y, float w, float h)
    {
        var draw = new ImageDraw(null, new Rect(0f, 0f, 100f, 100f), Color.White, FillDirection: direction, FillAmount: 0.25f);
        Assert.Equal(new Rect(x, y, w, h), draw.VisibleRect);
    }
}
