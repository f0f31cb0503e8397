/*
 * Builds the canvas for mock ads in code and exposes its three pictures as items that can be shown
 * and hidden. Build creates the canvas under a parent, and the private constructor fills it with
 * pictures, labels and buttons. Button clicks go to the items, whose handlers the owner assigns
 * afterwards. Positions are in reference units, into which SafeArea converts the display's pixels.
 */
using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Plyx.Wrapper.Ads;

/// <summary>
/// The screen the development ads and the local kit's ads are drawn on: a bottom banner, a full-screen interstitial
/// with "X" and a full-screen rewarded video with "X", "Break" and "Complete", all hidden when built.
/// </summary>
public sealed class MockAdsOverlay
{
    public const string OBJECT_NAME = "MockAds";
    public const int SORTING_ORDER = 15;
    public const float REFERENCE_WIDTH = 375f;
    public const float REFERENCE_HEIGHT = 667f;
    public const float BANNER_HEIGHT = 50f;
    private const float CLOSE_SIZE = 50f;
    /// <summary>
    /// With the button 50 wide, this inset puts it between 300 and 350 on a 375-unit-wide canvas.
    /// </summary>
    private const float CLOSE_RIGHT_INSET = 25f;
    private const float CHOICE_WIDTH = 150f;
    private const float CHOICE_HEIGHT = 100f;
    private const float BREAK_LEFT_INSET = 50f;
    private const float COMPLETE_LEFT_INSET = 250f;
    private const float TITLE_SIZE = 34f;
    private const float CHOICE_TEXT_SIZE = 30f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Black = new(0f, 0f, 0f);

    private readonly EngineRuntime _runtime;

    private MockAdsOverlay(EngineRuntime runtime, Canvas canvas)
    {
        // Must be set before TopInset, which reads the display through it.
        _runtime = runtime;
        Canvas = canvas;
        // Measured once, so the buttons keep this inset for the overlay's life, while the banner
        // can be placed again.
        var top = TopInset();
        Banner = new AdsProviderMock.MockGuiItem(Picture(canvas.Transform, "Banner"));
        // Needs Banner to be assigned already, and replaces the full stretch that Picture gave it
        // with a strip.
        PlaceBannerAtBottom();
        var interstitial = Picture(canvas.Transform, "Interstitial");
        Interstitial = new AdsProviderMock.MockGuiItem(interstitial);
        // The listener is the item's own method, which looks up ButtonClick at each click, so
        // handlers may be assigned or replaced after the overlay is built.
        AddButton(interstitial.Transform, "CloseButton", "X", TITLE_SIZE, TopRight(top)).OnClick.AddListener(Interstitial.OnButtonClick);
        var rewarded = Picture(canvas.Transform, "Rewarded");
        Rewarded = new AdsProviderMock.MockRewardedItem(rewarded);
        AddButton(rewarded.Transform, "CloseButton", "X", TITLE_SIZE, TopRight(top)).OnClick.AddListener(Rewarded.OnButtonClick);
        AddButton(rewarded.Transform, "Break", "Break", CHOICE_TEXT_SIZE, TopLeft(top, BREAK_LEFT_INSET)).OnClick.AddListener(Rewarded.OnBreakButtonClick);
        AddButton(rewarded.Transform, "Complete", "Complete", CHOICE_TEXT_SIZE, TopLeft(top, COMPLETE_LEFT_INSET)).OnClick.AddListener(Rewarded.OnCompleteButtonClick);
        Banner.IsActive = false;
        Interstitial.IsActive = false;
        Rewarded.IsActive = false;
    }

    public Canvas Canvas { get; }

    public AdsProviderMock.MockGuiItem Banner { get; }

    public AdsProviderMock.MockGuiItem Interstitial { get; }

    public AdsProviderMock.MockRewardedItem Rewarded { get; }

    public static MockAdsOverlay Build(Transform parent, EngineRuntime runtime)
    {
        var root = new GameObject(OBJECT_NAME, parent.GameObject.Scene);
        // False keeps the local placement instead of preserving the world position under the new
        // parent.
        root.Transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        canvas.ReferenceResolution = new Vector2(REFERENCE_WIDTH, REFERENCE_HEIGHT);
        // The engine's canvas blends width and height; an even blend comes closest to expanding to fit both.
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.RectTransform.Stretch();
        return new MockAdsOverlay(runtime, canvas);
    }

    /// <summary>Lays the banner along the bottom edge, above the safe area's bottom, 50 units high.</summary>
    public void PlaceBannerAtBottom()
    {
        var rect = Banner.Image.RectTransform;
        // The anchors span the full width, so a width delta of zero means as wide as the canvas.
        // With the pivot on the bottom edge, a safe area starting at 34 puts the banner between 34
        // and 84.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, BANNER_HEIGHT);
        rect.AnchoredPosition = new Vector2(0f, SafeArea().Y);
    }

    /// <summary>The device's safe area in the overlay's 375 by 667 reference units.</summary>
    public Rect SafeArea()
    {
        var display = UiSystem.For(_runtime).Display;
        var area = display.SafeArea;
        // Each axis has its own scale. On a 1125 by 2001 display both are one third, so a safe
        // area starting at pixel 102 with height 1767 becomes 34 and 589.
        var x = REFERENCE_WIDTH / display.Width;
        var y = REFERENCE_HEIGHT / display.Height;
        return new Rect(area.X * x, area.Y * y, area.Width * x, area.Height * y);
    }

    /// <summary>
    /// Height of the strip above the safe area, with Y counted from the bottom: for a start of 34
    /// and a height of 589 it is 667 - 623 = 44.
    /// </summary>
    private float TopInset()
    {
        var area = SafeArea();
        return REFERENCE_HEIGHT - (area.Y + area.Height);
    }

    /// <summary>
    /// Offsets run from the corner with right and up positive, so moving inward from the top right
    /// takes two negative values.
    /// </summary>
    private static Placement TopRight(float top) =>
        new(new Vector2(1f, 1f), new Vector2(-CLOSE_RIGHT_INSET, -top), new Vector2(CLOSE_SIZE, CLOSE_SIZE));

    /// <summary>
    /// Only the vertical offset is negative here, because inward from the left edge is positive.
    /// </summary>
    private static Placement TopLeft(float top, float left) =>
        new(new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(CHOICE_WIDTH, CHOICE_HEIGHT));

    /// <summary>
    /// The name serves both as the object's name and as the label drawn in the middle of the
    /// picture.
    /// </summary>
    private static Image Picture(Transform parent, string name)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.Color = Grey;
        image.RectTransform.Stretch();
        AddText(image.Transform, name, White, TITLE_SIZE);
        return image;
    }

    private static Button AddButton(Transform parent, string name, string title, float textSize, Placement placement)
    {
        var gameObject = Child(parent, name);
        gameObject.AddComponent<Image>().Color = White;
        var button = gameObject.AddComponent<Button>();
        var rect = button.RectTransform;
        // One point serves as both anchors and the pivot, so the offset is measured from the
        // parent's corner to the button's same corner, and the size delta is the button's full
        // size.
        rect.AnchorMin = placement.Anchor;
        rect.AnchorMax = placement.Anchor;
        rect.Pivot = placement.Anchor;
        rect.AnchoredPosition = placement.Offset;
        rect.SizeDelta = placement.Size;
        AddText(gameObject.Transform, title, Black, textSize);
        return button;
    }

    private static void AddText(Transform parent, string value, Color color, float size)
    {
        var text = Child(parent, "Text").AddComponent<Text>();
        text.Value = value;
        text.Color = color;
        text.FontSize = size;
        text.Alignment = TextAlignment.MiddleCenter;
        // Keeps the label, which covers the whole button, from taking the clicks meant for it.
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
    }

    /// <summary>
    /// Creates the object in the parent's scene before attaching it, so the two always share a
    /// scene.
    /// </summary>
    private static GameObject Child(Transform parent, string name)
    {
        var gameObject = new GameObject(name, parent.GameObject.Scene);
        gameObject.Transform.SetParent(parent, false);
        return gameObject;
    }

    /// <summary>
    /// Anchor is a fraction of the parent, while Offset and Size are in reference units.
    /// </summary>
    private readonly record struct Placement(Vector2 Anchor, Vector2 Offset, Vector2 Size);
}
