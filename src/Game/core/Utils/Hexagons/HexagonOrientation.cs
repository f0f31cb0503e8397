/*
 * Holds the constants that turn hexagon coordinates into plane coordinates and back, with
 * ready-made pointy and flat sets; HexToPixel reads the forward half.
 */
namespace Shared.Utils.Hexagon;

/// <summary>The forward (hexagon to plane) and backward matrices of a layout, and its first corner's angle.</summary>
public readonly struct HexagonOrientation(float f0, float f1, float f2, float f3, float b0, float b1, float b2, float b3, float start_angle)
{
    /// <summary>
    /// The b values are the inverse of the 2x2 matrix f0, f1 / f2, f3, so change both halves
    /// together.
    /// </summary>
    public static readonly HexagonOrientation LayoutPointy =
        new(1.7320508f, 0.8660254f, 0f, 1.5f, 0.57735026f, -0.33333334f, 0f, 0.6666667f, 0.5f);

    public static readonly HexagonOrientation layoutFlat =
        new(1.5f, 0f, 0.8660254f, 1.7320508f, 0.6666667f, 0f, -0.33333334f, 0.57735026f, 0f);

    public readonly float f0 = f0;
    public readonly float f1 = f1;
    public readonly float f2 = f2;
    public readonly float f3 = f3;
    public readonly float b0 = b0;
    public readonly float b1 = b1;
    public readonly float b2 = b2;
    public readonly float b3 = b3;
    public readonly float start_angle = start_angle;
}
