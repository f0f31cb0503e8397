using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A text placed in the 3D world and always facing the camera: it is projected to the window each frame and drawn
/// over the scene at its projected size, beneath the screen canvases.
/// </summary>
public sealed class WorldText : Component
{
    [SerializeField] private string _text = "";
    [SerializeField] private Font _font = Font.Default;
    [SerializeField] private float _worldSize = 0.5f;
    [SerializeField] private Color _color = Color.White;
    private UiSystem? _system;

    public string Value
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Font Font
    {
        get => _font;
        set => _font = value;
    }

    /// <summary>The height of a line in world units.</summary>
    public float WorldSize
    {
        get => _worldSize;
        set => _worldSize = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    internal void Paint(IUiPainter painter, IWorldProjector projector)
    {
        if (_text.Length == 0 || !projector.TryProject(Transform.Position, out var centre, out var pixelsPerUnit))
            return;
        var size = _worldSize * pixelsPerUnit;
        var measured = painter.MeasureText(_text, _font, size);
        var rect = new Rect(centre.X - measured.X * 0.5f, centre.Y - measured.Y * 0.5f, measured.X, measured.Y);
        painter.DrawText(new TextDraw(_text, rect, _font, size, _color, TextAlignment.MiddleCenter, false));
    }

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
}
