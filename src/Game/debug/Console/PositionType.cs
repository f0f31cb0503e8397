using System.Numerics;

namespace Ostrel.Console;

/// <summary>The corner or edge of the screen the console's open button sits at.</summary>
public enum PositionType
{
    LeftTop = 0,
    LeftMiddle = 1,
    LeftBottom = 2,
    MiddleTop = 3,
    MiddleBottom = 4,
    RightTop = 5,
    RightMiddle = 6,
    RightBottom = 7,
}

public static class PositionTypeExtensions
{
    /// <summary>The anchor point in screen-relative units (0 = left or bottom, 1 = right or top); (0, 1) for an unknown value.</summary>
    public static Vector2 ToAnchor(this PositionType position) => position switch
    {
        PositionType.LeftMiddle => new Vector2(0f, 0.5f),
        PositionType.LeftBottom => new Vector2(0f, 0f),
        PositionType.MiddleTop => new Vector2(0.5f, 1f),
        PositionType.MiddleBottom => new Vector2(0.5f, 0f),
        PositionType.RightTop => new Vector2(1f, 1f),
        PositionType.RightMiddle => new Vector2(1f, 0.5f),
        PositionType.RightBottom => new Vector2(1f, 0f),
        _ => new Vector2(0f, 1f),
    };
}
