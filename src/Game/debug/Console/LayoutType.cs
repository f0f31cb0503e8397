namespace Ostrel.Console;

/// <summary>How a group lays out an element: one per line, or in a grid of cells.</summary>
public enum LayoutType
{
    Line = 0,
    Grid = 1,
}
