using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. A canvas with no canvas above it covers the window: its rectangle is the
/// reference resolution scaled to the window (matching width or height by <see cref="MatchWidthOrHeight"/>), and
/// canvases with a higher <see cref="SortingOrder"/> draw over lower ones. A canvas under another canvas is laid
/// out like any other element and draws in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [SerializeField] private Vector2 _referenceResolution = DefaultReferenceResolution;
    [SerializeField] private float _matchWidthOrHeight = 0.5f;
    [SerializeField] private int _sortingOrder;
    private UiSystem? _system;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value;
    }

    /// <summary>0 scales by the window width, 1 by its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Window pixels per canvas unit, as last laid out.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true })
                    return false;
            }
            return true;
        }
    }

    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Fits a root canvas to the window and lays out its tree.</summary>
    internal void LayOutOnScreen(UiDisplay display)
    {
        FitToScreen(display);
        RectTransform.LayOutHierarchy();
    }

    /// <summary>
    /// Fits the canvas to the window when it is a root, so elements read between two frames (a screen made and
    /// shown at once) are already where the next layout puts them.
    /// </summary>
    internal void FitIfRoot()
    {
        if (_system is { } system && IsRootCanvas)
            FitToScreen(system.Display);
    }

    private void FitToScreen(UiDisplay display)
    {
        var rect = RectTransform;
        ScaleFactor = ComputeScaleFactor(display.Size, _referenceResolution, _matchWidthOrHeight);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = display.Size / ScaleFactor;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(ScaleFactor / SafeScale(parentScale.X), ScaleFactor / SafeScale(parentScale.Y), 1f);
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
        var centre = new Vector3(display.Width * 0.5f, display.Height * 0.5f, 0f);
        if (Transform.Position != centre)
            Transform.Position = centre;
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        _system = Runtime is { } runtime ? UiSystem.For(runtime) : null;
        _system?.Register(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }

    private static float SafeScale(float value) => value == 0f ? 1f : value;
}
