/*
 * Pins down the rounding, tie and clamping rules of the number, vector and colour extensions,
 * mostly as tables of input and expected result. Nearly all the tests are pure calls with no
 * shared set-up. The exceptions are the random colour test, which seeds GameRandom first, and the
 * alpha test, which needs a HeadlessHost to create an Image.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.UI;
using Ostrel.Extensions;

namespace Game.Tests.core.Utils;

public class VectorMathColorExtensionsTests
{
    /// <summary>
    /// The value is rounded to a multiple of the step, and a half goes to the even multiple: 12.5 /
    /// 5 is 2.5, which rounds to 2 and gives 10, not 15.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(3.5f, 1f, 4f)]
    [InlineData(7f, 5f, 5f)]
    [InlineData(-2.5f, 1f, -2f)]
    [InlineData(12.5f, 5f, 10f)]
    public void Snap_rounds_half_to_even(float value, float round, float expected) => Assert.Equal(expected, value.Snap(round));

    /// <summary>
    /// A number inside the range is pushed out to the nearer bound, and one outside is returned as
    /// it is. The midpoint 5 goes to the second bound, 10. Bounds may come in reverse: 3 between 10
    /// and 0 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 10f, 0f)]
    [InlineData(5f, 0f, 10f, 10f)]
    [InlineData(12f, 0f, 10f, 12f)]
    [InlineData(3f, 10f, 0f, 0f)]
    [InlineData(0f, 0f, 10f, 0f)]
    public void NotInRange_table(float num, float min, float max, float expected) => Assert.Equal(expected, num.NotInRange(min, max));

    /// <summary>
    /// Unlike NotInRange, the result is one of the two points even for a number outside them: -3
    /// gives 0 and 12 gives 10. A tie goes to the second point.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 10f)]
    [InlineData(4f, 10f, 0f, 0f)]
    [InlineData(-3f, 0f, 10f, 0f)]
    [InlineData(12f, 0f, 10f, 10f)]
    public void ClosestPoint_table(float num, float a, float b, float expected) => Assert.Equal(expected, num.ClosestPoint(a, b));

    [Fact]
    public void Integer_and_range_forms()
    {
        Assert.Equal(10, 5.NotInRange(0, 10));
        Assert.True(4f.ClosestPointIsA(0f, 10f));
        Assert.Equal(7.5f, new RangedFloat(5, 10).LerpFromRange(0.5f));
        // At t = 3 the plain sum is 5 + 5 * 3 = 20; the clamped form stops at the upper bound, 10.
        Assert.Equal(10f, new RangedInt(5, 10).LerpFromRange(3f));
        Assert.Equal(20f, new RangedInt(5, 10).LerpFromRangeUnclamped(3f));
        Assert.True(1f.Approximately(1f + 1e-7f));
        Assert.False(1f.Approximately(1.001f));
        var (x, y) = (1, 2);
        MathExtensions.Swap(ref x, ref y);
        Assert.Equal((2, 1), (x, y));
    }

    /// <summary>
    /// The width here is 4,000,000,000, above int.MaxValue (2,147,483,647), so subtracting the
    /// bounds as ints would wrap and miss both ends.
    /// </summary>
    [Theory]
    [InlineData(0f, -2_000_000_000f)]
    [InlineData(1f, 2_000_000_000f)]
    public void Integer_ranges_wider_than_an_int_lerp_in_floats(float t, float expected)
    {
        var wide = new RangedInt(-2_000_000_000, 2_000_000_000);
        Assert.Equal(expected, wide.LerpFromRange(t));
        Assert.Equal(expected, wide.LerpFromRangeUnclamped(t));
    }

    [Fact]
    public void Vector_table()
    {
        Assert.Equal(new Vector2(0, 2), new Vector2(0.5f, 1.5f).SnapToOne());
        Assert.Equal(new Vector3(5, 1, 0), new Vector3(5, 2, 0).ClampY(0, 1));
        // Both candidates lie at distance 1, and the earlier one wins. The next two lines fix the
        // answer for an empty set as the zero vector.
        Assert.Equal(new Vector3(1, 0, 0), new Vector3(0, 0, 0).GetClosest([new Vector3(1, 0, 0), new Vector3(-1, 0, 0)]));
        Assert.Equal(Vector3.Zero, Vector3.One.GetClosest([]));
        Assert.Equal(Vector3.Zero, Array.Empty<Vector3>().AverageVector());
        Assert.Equal(new Vector2(2, 3), new[] { new Vector2(1, 2), new Vector2(3, 4) }.AverageVector());
        Assert.Equal(new Vector3(2, 4, 3), new Vector3(1, 2, 3).Offset(new Vector2(1, 2)));
        Assert.Equal(new Vector2(-1, 2), new Vector2(1, 2).InvertX());
    }

    /// <summary>
    /// Channels are scaled by 255 and the fraction is dropped: 0.5 gives 127.5, so 7F rather than
    /// 80, and 0.999 gives 254.7, so FE. The alpha of 0.3 leaves no trace in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "#FF7F00")]
    [InlineData(0f, 0f, 0f, "#000000")]
    [InlineData(0.0625f, 1f, 0.999f, "#0FFFFE")]
    public void ToHex_cuts_each_channel_toward_zero(float r, float g, float b, string expected) =>
        Assert.Equal(expected, new Color(r, g, b, 0.3f).ToHex());

    /// <summary>
    /// Without alpha digits the colour is opaque; with eight digits the last pair is alpha, 0x80
    /// being 128 / 255. Text that can't be parsed, such as five digits, gives a colour with all
    /// four channels 0, not an exception.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#F00", 1f, 0f, 0f, 1f)]
    [InlineData("blue", 0f, 0f, 1f, 1f)]
    [InlineData("not a colour", 0f, 0f, 0f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    public void ToColor_parses_html_colours(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.ToColor());

    /// <summary>
    /// The step is 0.0625 on each of R, G and B, so results may leave the 0 to 1 range, as 1.0625
    /// and -0.0625 do here. Alpha keeps its value.
    /// </summary>
    [Fact]
    public void Lighter_and_Darker_step_by_a_sixteenth_without_clamping()
    {
        Assert.Equal(new Color(1.0625f, 0.0625f, 0.5625f, 0.5f), new Color(1f, 0f, 0.5f, 0.5f).Lighter());
        Assert.Equal(new Color(-0.0625f, 0.9375f, 0.4375f), new Color(0f, 1f, 0.5f).Darker());
    }

    [Fact]
    public void Random_colours_stay_in_their_ranges()
    {
        // A fixed seed makes the hundred draws the same on every run, so a failure can be
        // repeated.
        GameRandom.Seed(4);
        for (var i = 0; i < 100; i++)
        {
            var dim = ColorExtensions.RandomDim();
            Assert.InRange(dim.R, 0.4f, 0.6f);
            Assert.InRange(dim.G, 0.4f, 0.8f);
            Assert.InRange(ColorExtensions.RandomBright().B, 0.4f, 1f);
            Assert.InRange(ColorExtensions.RandomColor().G, 0.1f, 0.9f);
        }
    }

    [Fact]
    public void SetAlpha_changes_only_a_graphics_alpha()
    {
        using var host = new HeadlessHost();
        var image = new GameObject("icon").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f);
        image.SetAlpha(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }
}
