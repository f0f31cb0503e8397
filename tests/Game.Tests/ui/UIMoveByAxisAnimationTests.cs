/*
 * Checks where a sliding UI element starts, rests and ends, by building it on a canvas in a
 * headless host and reading its world position. Tests get a ready element from the shared helper,
 * then call the reset, show or hide they are about and step the host until the slide is over.
 */
using System.Numerics;
using Client.UI.Animations;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

public class UIMoveByAxisAnimationTests
{
    /// <summary>
    /// Parents the element and steps one frame before placing it, so the rest position is set on an
    /// element already under its canvas. Orientation and config are given last, before a test asks
    /// for any movement.
    /// </summary>
    private static UIMoveByAxisAnimation Element(HeadlessHost host, Orientation orientation, Vector3 rest, Vector2? pivot = null)
    {
        UiSystem.For(host.Runtime);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var gameObject = new GameObject("element", null);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        gameObject.Transform.SetParent(canvas.Transform, false);
        host.Step();
        rect.WorldPosition = rest;
        var element = gameObject.AddComponent<UIMoveByAxisAnimation>();
        element.Orientation = orientation;
        element.Construct(new TestUiConfig());
        return element;
    }

    /// <summary>
    /// The start mirrors the rest position in the edge, then adds 250 and half the element's size
    /// of 100. Right: 2 * 1080 - 900 + 250 + 50 = 1560. Left: -200 - 250 - 50 = -500. The other
    /// axis must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Right, 900f, 300f, 1560f)]
    [InlineData(Orientation.Left, 200f, 300f, -500f)]
    [InlineData(Orientation.Top, 500f, 1500f, 2640f)]
    [InlineData(Orientation.Down, 500f, 300f, -600f)]
    public void Reset_moves_a_centred_element_beyond_its_edge(Orientation orientation, float x, float y, float start)
    {
        using var host = new HeadlessHost(1f / 32f);
        var element = Element(host, orientation, new Vector3(x, y, 0f));
        var rect = element.GetComponent<RectTransform>()!;

        element.ResetPosition();

        var horizontal = orientation is Orientation.Left or Orientation.Right;
        Assert.Equal(start, horizontal ? rect.WorldPosition.X : rect.WorldPosition.Y, 3);
        Assert.Equal(horizontal ? y : x, horizontal ? rect.WorldPosition.Y : rect.WorldPosition.X, 3);
    }

    [Fact]
    public void A_pivot_off_centre_adds_no_pivot_offset()
    {
        using var host = new HeadlessHost(1f / 32f);
        var element = Element(host, Orientation.Right, new Vector3(900f, 300f, 0f), pivot: new Vector2(0f, 0.5f));

        // With the pivot at 0 the extra 50 of the centred case is gone, giving 1510 instead of
        // 1560.
        Assert.Equal(2f * 1080f - 900f + 250f, element.StartX(), 3);
    }

    [Fact]
    public void Show_returns_to_the_rest_position_cached_at_the_first_reset_and_raises_on_show()
    {
        using var host = new HeadlessHost(1f / 32f);
        var element = Element(host, Orientation.Left, new Vector3(200f, 300f, 0f));
        var rect = element.GetComponent<RectTransform>()!;
        var shown = 0;
        element.OnShow += () => shown++;
        element.ResetPosition();
        var done = element.Show();

        host.StepUntil(() => done.IsCompleted, 100);

        Assert.Equal(200f, rect.WorldPosition.X, 3);
        Assert.Equal(1, shown);
        element.Hide();
        // Twenty steps of 1/32 s allow 0.625 s for the slide out, which must end at the same -500
        // that the reset gives.
        host.Step(20);
        Assert.Equal(-500f, rect.WorldPosition.X, 3);
    }

    [Fact]
    public void Shown_before_any_reset_it_slides_to_zero_and_a_rest_at_the_origin_is_re_read()
    {
        using var host = new HeadlessHost(1f / 32f);
        var fresh = Element(host, Orientation.Left, new Vector3(200f, 300f, 0f));
        var done = fresh.Show();
        host.StepUntil(() => done.IsCompleted, 100);
        Assert.Equal(0f, fresh.GetComponent<RectTransform>()!.WorldPosition.X, 3);

        // A cached rest of zero counts as not cached. The reset moves the element to -300, so the
        // next start is worked out from there: 300 - 250 - 50 = 0.
        var atOrigin = Element(host, Orientation.Left, Vector3.Zero);
        atOrigin.ResetPosition();
        Assert.Equal(-300f, atOrigin.GetComponent<RectTransform>()!.WorldPosition.X, 3);
        Assert.Equal(0f, atOrigin.StartX(), 3);
    }
}
