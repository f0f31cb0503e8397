/*
 * Sorts console elements into one of two containers by their LayoutType and titles the block;
 * Place and SetLabel return the group so that calls chain.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

/// <summary>A named block of the console's panel: a title, a column of line elements and a grid of cell elements.</summary>
public sealed class Group : Component
{
    private const string NAME_SUFFIX = "Group";

    [SerializeField] private Text? _label;
    [SerializeField] private RectTransform? _contentLine;
    [SerializeField] private RectTransform? _contentGrid;

    public RectTransform ContentLine => _contentLine!;

    public RectTransform ContentGrid => _contentGrid!;

    public Group Place(IElement element)
    {
        // An undefined LayoutType throws before the element is moved, so it keeps its old parent.
        var parent = element.LayoutType switch
        {
            LayoutType.Grid => ContentGrid,
            LayoutType.Line => ContentLine,
            _ => throw new ArgumentOutOfRangeException(nameof(element), element.LayoutType, "An element is laid out by line or by grid."),
        };
        element.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the move, so the element's own scale is one whatever its template or former
        // parent gave it.
        element.Transform.LocalScale = Vector3.One;
        return this;
    }

    public Group SetLabel(string value)
    {
        // A label of "Audio" names the object "AudioGroup", while the title shows just "Audio".
        GameObject.Name = value + NAME_SUFFIX;
        if (_label is not null)
            _label.Value = value;
        return this;
    }
}
