/*
 * Stores a string with its font settings and, when painted, hands them to the painter as a single
 * draw request covering the element's window rectangle.
 */
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A text in the element's rectangle. <see cref="FontSize"/> is in canvas units, scaled with the canvas.</summary>
public sealed class Text : Graphic
{
    [SerializeField] private string _text = "";
    [SerializeField] private Font _font = Font.Default;
    [SerializeField] private float _fontSize = 36f;
    [SerializeField] private TextAlignment _alignment = TextAlignment.MiddleCenter;
    [SerializeField] private bool _wrap = true;

    public string Value
    {
        get => _text;
        // Null becomes an empty string, so Paint can read the length without a null check.
        set => _text = value ?? "";
    }

    public Font Font
    {
        get => _font;
        set => _font = value;
    }

    public float FontSize
    {
        get => _fontSize;
        // Sizes below 1 are raised to 1.
        set => _fontSize = Math.Max(1f, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public override void Paint(IUiPainter painter, in UiPaintContext context)
    {
        if (_text.Length == 0)
            return;
        // Scale and alpha are applied per paint and not stored: size 36 at scale 0.5 draws at 18.
        painter.DrawText(new TextDraw(_text, context.WindowRect, _font, _fontSize * context.Scale,
            Color.MultiplyAlpha(context.Alpha), _alignment, _wrap));
    }
}
