/*
 * Checks how world texts are painted, using a projector with simple fixed arithmetic in place of a
 * camera, so positions and sizes can be worked out by hand. The projector must be set before
 * Paint, which asks it where each text goes.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class WorldTextTests
{
    private sealed class FixedProjector : IWorldProjector
    {
        public bool TryProject(Vector3 point, out Vector2 windowPosition, out float pixelsPerUnit)
        {
            windowPosition = new Vector2(point.X * 10f, point.Y * 10f);
            pixelsPerUnit = 100f;
            // The result alone decides visibility; the out values are filled in either way.
            return point.Z >= 0f;
        }
    }

    [Fact]
    public void World_texts_are_drawn_centred_on_their_projection_below_the_canvases_and_skipped_behind_the_camera()
    {
        using var ui = new UiFixture();
        ui.Ui.Projector = new FixedProjector();
        var label = new GameObject("label").AddComponent<WorldText>();
        label.Value = "GO";
        label.WorldSize = 0.4f;
        label.Transform.Position = new Vector3(50f, 60f, 1f);
        var behind = new GameObject("behind").AddComponent<WorldText>();
        behind.Value = "hidden";
        behind.Transform.Position = new Vector3(0f, 0f, -1f);
        UiFixture.Element("panel", ui.Canvas.Transform, Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<Image>();

        ui.Paint();

        // World texts come before canvas content. The size is 0.4 units * 100 pixels = 40, and the
        // centre is (50 * 10, 60 * 10).
        Assert.Equal(["GO", "fill"], ui.Painter.Order);
        var text = ui.Painter.Texts[0];
        Assert.Equal(40f, text.Size);
        Assert.Equal(new Vector2(500f, 600f), text.Rect.Center);
    }
}
