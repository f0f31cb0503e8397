/*
 * Turns its sprite settings and the paint context into a single ImageDraw for the painter. The
 * type decides which settings count: borders matter only when sliced, the fill amount only when
 * filled.
 */
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A sprite or a flat colour over the element's rectangle: simple, nine-sliced or filled.</summary>
public class Image : Graphic
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private ImageType _type;
    [SerializeField] private FillDirection _fillDirection;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private bool _fillCenter = true;
    [SerializeField] private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public ImageType Type
    {
        get => _type;
        set => _type = value;
    }

    public FillDirection FillDirection
    {
        get => _fillDirection;
        set => _fillDirection = value;
    }

    /// <summary>The filled part from 0 to 1; only <see cref="ImageType.Filled"/> images are cut by it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FillCenter
    {
        get => _fillCenter;
        set => _fillCenter = value;
    }

    /// <summary>Larger values draw the nine-slice borders thinner.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // The floor keeps the division in Paint away from zero.
        set => _pixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    public override void Paint(IUiPainter painter, in UiPaintContext context)
    {
        // Combines the graphic's own alpha with the one passed down in the context.
        var color = Color.MultiplyAlpha(context.Alpha);
        // A null sprite, or one without borders, is drawn unsliced even when the type is Sliced.
        var sliced = _type == ImageType.Sliced && _sprite is { Border.IsEmpty: false };
        // A border of 12 at scale 2 with multiplier 3 is drawn 8 window pixels wide.
        var border = sliced ? _sprite!.Border.Scale(context.Scale / _pixelsPerUnitMultiplier) : default;
        var fill = _type == ImageType.Filled ? _fillAmount : 1f;
        painter.DrawImage(new ImageDraw(_sprite, context.WindowRect, color, sliced, border, _fillCenter, _fillDirection, fill));
    }
}
