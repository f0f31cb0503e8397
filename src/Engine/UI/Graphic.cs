using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Window-space facts a graphic needs to draw itself; <see cref="Scale"/> is window pixels per unit at the element, its own scale included.</summary>
public readonly record struct UiPaintContext(Rect WindowRect, float Alpha, float Scale);

/// <summary>A visible UI element; it takes the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Component
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    public abstract void Paint(IUiPainter painter, in UiPaintContext context);
}
