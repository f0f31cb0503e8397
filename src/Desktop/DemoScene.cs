/*
 * Builds a fixed sample level in code from simple meshes. Build sets the ambient light, places
 * camera, sun, props and a sign, and finishes with the title bar. Meshes go through the Prop
 * helpers; the bar and its labels get their rectangles from UiElement. The level runs along +x
 * with y up, and its lanes are centred at z = -2.5, 0 and 2.5, which the positions rely on.
 * Nothing is returned, so the caller gets no references to the objects.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Desktop;

/// <summary>
/// A small stand-in level shown until the game's own scenes are wired: a ground strip down the level, a few
/// obstacles in clear colours on the lanes, a rail, a light, a camera behind the start and the title bar on top.
/// </summary>
internal static class DemoScene
{
    private const string SUBTITLE = "Demo scene";
    private const float TITLE_BAR_HEIGHT = 250f;
    private const int TITLE_SORTING_ORDER = -10;

    public static void Build(EngineRuntime runtime, string title)
    {
        var world = RenderWorld.Of(runtime);
        world.Settings.AmbientColor = new Color(0.6f, 0.65f, 0.75f);
        world.Settings.AmbientIntensity = 0.45f;

        var camera = new GameObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        // Behind the start and 5 units up, turned 90 degrees about y to face +x and pitched 18
        // degrees towards the ground.
        camera.Transform.Position = new Vector3(-7f, 5f, 0f);
        camera.Transform.Rotation = Rotations.Euler(18f, 90f, 0f);
        camera.ClearColor = new Color(0.45f, 0.7f, 0.95f);

        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Rotations.Euler(50f, 60f, 0f);
        sun.Intensity = 0.9f;

        // Centred at x = 40 and scaled to 100, a unit plane reaches from x = -10, behind the
        // camera, to 90; the width of 7.5 is three lanes of 2.5.
        Prop("Ground", Primitives.Plane, new Vector3(40f, 0f, 0f), new Vector3(100f, 1f, 7.5f), new Color(0.35f, 0.38f, 0.42f));
        // Steps from -1 to 1, skipping 0, for lines at z = -1.25 and 1.25, halfway between lane
        // centres. A height of 0.02 centred at 0.01 puts their tops just above the ground, so the
        // two surfaces do not coincide.
        for (var lane = -1; lane <= 1; lane += 2)
            Prop("Lane line", Primitives.Box, new Vector3(40f, 0.01f, lane * 1.25f), new Vector3(100f, 0.02f, 0.12f), new Color(0.95f, 0.95f, 0.9f));

        // Lanes run across z: +z is on the left when looking down the level, -z on the right.
        Prop("Left block", Primitives.Box, new Vector3(6f, 0.75f, 2.5f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.9f, 0.2f, 0.2f));
        // As with the other solids on the ground, y is half the height, here 0.5 for 1, so a
        // centred unit mesh rests on it.
        Prop("Right block", Primitives.Box, new Vector3(11f, 0.5f, -2.5f), new Vector3(1f, 1f, 2f), new Color(0.2f, 0.4f, 0.95f));
        Prop("Ramp", Primitives.Ramp, new Vector3(16f, 0.6f, 0f), new Vector3(4f, 1.2f, 2f), new Color(0.98f, 0.8f, 0.15f));
        Prop("Pillar", Primitives.Cylinder, new Vector3(22f, 1.5f, 2.5f), new Vector3(1f, 3f, 1f), new Color(0.25f, 0.8f, 0.35f));
        Prop("Ball", Primitives.Sphere, new Vector3(26f, 0.6f, -2.5f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.85f, 0.35f, 0.9f));

        // The rail starts level in the middle lane, climbs from 0.9 to 1.6 while veering right,
        // and ends in the right lane.
        var railPath = new[] { new Vector3(28f, 0.9f, 0f), new Vector3(36f, 0.9f, 0f), new Vector3(42f, 1.6f, -1.5f), new Vector3(48f, 1.6f, -2.5f) };
        // The path points are already level positions, so the object itself adds no offset or
        // scale.
        Prop("Rail", MeshFactory.Tube(railPath, 0.08f), Vector3.Zero, Vector3.One, new Color(0.85f, 0.85f, 0.9f));

        // One material serves all five coins, which stand at x = 8, 10.5, 13, 15.5 and 18; the
        // colour overload of Prop would make one for each.
        var coin = new Material("Coin", new Color(1f, 0.85f, 0.2f)) { Unlit = true };
        for (var i = 0; i < 5; i++)
            Prop("Coin", Primitives.Sphere, new Vector3(8f + i * 2.5f, 1f, 0f), new Vector3(0.4f, 0.4f, 0.4f), coin);

        var sign = new GameObject("Ramp sign").AddComponent<WorldText>();
        // Centred over the ramp, whose top is at 1.2.
        sign.Transform.Position = new Vector3(16f, 2.1f, 0f);
        sign.Value = "JUMP!";
        sign.WorldSize = 0.7f;
        sign.Color = new Color(0.12f, 0.12f, 0.18f);

        TitleBar(title);
    }

    private static void Prop(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color) =>
        Prop(name, mesh, position, scale, new Material(name, color));

    private static void Prop(string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>The title bar: a dark strip across the top of a canvas under every screen, with the title and a subtitle.</summary>
    private static void TitleBar(string title)
    {
        var canvas = new GameObject("Title canvas").AddComponent<Canvas>();
        canvas.SortingOrder = TITLE_SORTING_ORDER;

        // The anchors set next stretch the bar along the canvas's top edge, so a width of 0 adds
        // nothing to the full width, and -125 lowers the centre by half of 250 to bring the bar's
        // top to that edge.
        var bar = UiElement("Title bar", canvas.Transform, new Vector2(0f, -TITLE_BAR_HEIGHT * 0.5f), new Vector2(0f, TITLE_BAR_HEIGHT));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        var strip = bar.GameObject.AddComponent<Image>();
        strip.Color = new Color(0f, 0f, 0f, 0.45f);
        strip.RaycastTarget = false;

        Label(bar.Transform, title, new Vector2(0f, 28f), 112f, Color.White);
        Label(bar.Transform, SUBTITLE, new Vector2(0f, -72f), 50f, new Color(1f, 0.85f, 0.3f));
    }

    private static void Label(Transform parent, string value, Vector2 position, float size, Color color)
    {
        // The box is 1.3 times the font size high: 145.6 for the title's 112 and 65 for the
        // subtitle's 50. With their offsets of 28 and -72, both stay within the 125 units above
        // and below the bar's centre.
        var text = UiElement(value, parent, position, new Vector2(1000f, size * 1.3f)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
    }

    private static RectTransform UiElement(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, false);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
