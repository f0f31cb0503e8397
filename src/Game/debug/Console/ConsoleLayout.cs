using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

/// <summary>How a <see cref="ConsoleLayout"/> places its children.</summary>
public enum ConsoleLayoutMode
{
    /// <summary>Top to bottom, each child across the whole width at its own height.</summary>
    Column = 0,

    /// <summary>Cells of one size, left to right, wrapping onto the next row.</summary>
    Grid = 1,
}

/// <summary>
/// Places the console's active children after each frame's updates, so elements added or shown anywhere line up;
/// with <c>_fitHeight</c> the container takes the height its children need, for containers stacked in a column.
/// </summary>
public sealed class ConsoleLayout : Component, ILateUpdate
{
    [SerializeField] private ConsoleLayoutMode _mode;
    [SerializeField] private Vector2 _cellSize = new(300f, 90f);
    [SerializeField] private float _spacing = 8f;
    [SerializeField] private bool _fitHeight;

    public void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        var height = _mode == ConsoleLayoutMode.Column ? PlaceColumn() : PlaceGrid(rect.Size.X);
        if (_fitHeight)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    private float PlaceColumn()
    {
        var y = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveSelf || children[i].GameObject.GetComponent<RectTransform>() is not { } child)
                continue;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(1f, 1f);
            child.Pivot = new Vector2(0.5f, 1f);
            child.AnchoredPosition = new Vector2(0f, -y);
            y += child.SizeDelta.Y + _spacing;
        }
        return y > 0f ? y - _spacing : 0f;
    }

    private float PlaceGrid(float width)
    {
        var columns = Math.Max(1, (int)((width + _spacing) / (_cellSize.X + _spacing)));
        var placed = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveSelf || children[i].GameObject.GetComponent<RectTransform>() is not { } child)
                continue;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.Pivot = new Vector2(0f, 1f);
            child.SizeDelta = _cellSize;
            child.AnchoredPosition = new Vector2(placed % columns * (_cellSize.X + _spacing), -(placed / columns) * (_cellSize.Y + _spacing));
            placed++;
        }
        var rows = (placed + columns - 1) / columns;
        return rows == 0 ? 0f : rows * (_cellSize.Y + _spacing) - _spacing;
    }
}
