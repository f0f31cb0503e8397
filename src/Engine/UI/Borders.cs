/*
 * Holds nine-slice border widths as an immutable value; Image slices only when IsEmpty is false,
 * after scaling them.
 */
namespace Engine.UI;

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static readonly Borders None;

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;

    public Borders Scale(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
