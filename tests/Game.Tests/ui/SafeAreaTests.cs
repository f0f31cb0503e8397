/*
 * Checks that a SafeArea component turns the display's safe rectangle into anchors as fractions of
 * the display.
 */
using System.Numerics;
using Client.UI.Screens;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

public class SafeAreaTests
{
    [Fact]
    public void The_safe_area_becomes_the_anchors_of_the_rectangle_when_it_is_created()
    {
        using var host = new HeadlessHost();
        var display = UiSystem.For(host.Runtime).Display;
        // Set before the component is added, because the anchors are taken at creation. On a
        // height of 1920 the bottom is 96 / 1920 = 0.05 and the top (96 + 1728) / 1920 = 0.95.
        display.SetSafeArea(new Rect(0f, 96f, 1080f, 1728f));

        var safe = new GameObject("safe");
        safe.AddComponent<RectTransform>();
        safe.AddComponent<SafeArea>();
        var rect = safe.GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(0f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), rect.AnchorMax);

        display.SetSafeArea(null);
        var whole = new GameObject("whole").AddComponent<SafeArea>().GetComponent<RectTransform>()!;
        Assert.Equal((Vector2.Zero, Vector2.One), (whole.AnchorMin, whole.AnchorMax));
    }
}
