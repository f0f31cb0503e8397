/*
 * Checks the report made on a screenshot, using 4x4 pictures of grey with a chosen number of
 * pixels in another colour. The helpers build the picture and an expectation of orange, and the
 * tests compare the verdict and the exact report lines, so a change of wording in the report
 * breaks them.
 */
using Engine.Raylib;

namespace WindowCheck.Tests;

public class ColourCheckTests
{
    private static readonly byte[] Grey = [90, 90, 100];
    private static readonly byte[] Orange = [240, 120, 20];

    /// <summary>A 4x4 picture of grey with <paramref name="count"/> pixels of <paramref name="rgb"/>.</summary>
    private static ScreenImage Picture(byte[] rgb, int count)
    {
        // Colours hold three bytes, so the fourth byte of a pixel is set apart, to 255. A count of
        // 0 leaves the picture wholly grey.
        var pixels = new byte[4 * 4 * ScreenImage.BYTES_PER_PIXEL];
        for (var i = 0; i < 16; i++)
        {
            var colour = i < count ? rgb : Grey;
            colour.CopyTo(pixels, i * ScreenImage.BYTES_PER_PIXEL);
            pixels[i * ScreenImage.BYTES_PER_PIXEL + 3] = 255;
        }
        return new ScreenImage(4, 4, pixels);
    }

    /// <summary>
    /// The single-colour check is off here, so the report holds just the line for this one colour.
    /// </summary>
    private static Screenshot Expecting(int tolerance, int minPixels) =>
        new(1, "run", false, [new ColourExpectation("the skater", Orange[0], Orange[1], Orange[2], tolerance, minPixels)]);

    /// <summary>What the picture shows, how strict the check is, and whether it holds with its report line.</summary>
    public static TheoryData<byte[], int, int, int, bool, string> Cases => new()
    {
        { Orange, 3, 0, 3, true, "ok: the skater rgb(240, 120, 20) ±0: 3 pixels (needs 3)" },
        { [250, 110, 30], 3, 10, 3, true, "ok: the skater rgb(240, 120, 20) ±10: 3 pixels (needs 3)" },
        { [251, 120, 20], 3, 10, 1, false, "FAILED: the skater rgb(240, 120, 20) ±10: 0 pixels, needs 1; the nearest colour shown is rgb(251, 120, 20), 11 off" },
        { Orange, 2, 0, 3, false, "FAILED: the skater rgb(240, 120, 20) ±0: 2 pixels, needs 3; the nearest colour shown is rgb(240, 120, 20), 0 off" },
        { Orange, 0, 30, 1, false, "FAILED: the skater rgb(240, 120, 20) ±30: 0 pixels, needs 1; the nearest colour shown is rgb(90, 90, 100), 150 off" },
    };

    /// <summary>
    /// Distance is the largest difference in any one channel, and the tolerance is inclusive. (250,
    /// 110, 30) is 10 off in all three channels and passes at 10, while 251 in red is 11 off and
    /// fails. Grey is 150, 30 and 80 away from orange, hence "150 off".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_colour_holds_when_enough_pixels_lie_within_its_tolerance(byte[] shown, int count, int tolerance, int minPixels, bool passed, string line)
    {
        var report = ColourCheck.Check(Picture(shown, count), Expecting(tolerance, minPixels));

        Assert.Equal((passed, line), (report.Passed, Assert.Single(report.Lines)));
    }

    /// <summary>
    /// One odd pixel among the sixteen is enough to pass. With no colours expected, the blank check
    /// gives the only line.
    /// </summary>
    [Theory]
    [InlineData(0, false, "FAILED: the picture is a single colour (blank)")]
    [InlineData(1, true, "ok: 2 distinct colours")]
    public void A_single_colour_picture_fails_the_blank_check(int orangePixels, bool passed, string line)
    {
        var report = ColourCheck.Check(Picture(Orange, orangePixels), new Screenshot(1, "map", true, []));

        Assert.Equal((passed, line), (report.Passed, Assert.Single(report.Lines)));
    }

    [Fact]
    public void One_failing_check_fails_the_screenshot_and_every_check_is_reported()
    {
        var shot = new Screenshot(1, "run", true, [new ColourExpectation("road", Grey[0], Grey[1], Grey[2], 0, 10), Expecting(0, 1).Colours[0]]);

        var report = ColourCheck.Check(Picture(Orange, 0), shot);

        Assert.False(report.Passed);
        // The blank check reports first, then the colours in the order they were given. All 16
        // pixels are grey, so the road passes its minimum of 10 and the skater finds none. Only
        // the verdict before the colon is compared.
        Assert.Equal(["FAILED", "ok", "FAILED"], report.Lines.Select(text => text[..text.IndexOf(':')]));
    }
}
