/*
 * Checks that animation curves stored as JSON key lists are read, evaluated, written and refused
 * as expected. The tests put a RampConfig into a temporary content folder, open a library on it
 * and go through its Assets. Load is the strict path, which demands an error-free folder before
 * handing out the config, while the bad-curve test builds its own library because it wants the
 * errors.
 */
namespace Engine.Tests.Content;

public class CurveContentTests
{
    // Straight from (0, 0) to (1, 2), then arriving flat at (3, 0); flat outside the keys.
    private const string RAMP = """
        { "$type": "RampConfig", "curve": [
            { "time": 0, "value": 0 },
            { "time": 1, "value": 2 },
            { "time": 3, "value": 0, "inTangent": 0 }
        ] }
        """;

    /// <summary>
    /// Time 2 is the row that tells a curve from a line. It lies halfway between (1, 2) and (3, 0);
    /// the missing out tangent becomes the straight slope -1 and the in tangent is 0, so the cubic
    /// gives 0.5 * 2 + 0.125 * 2 * -1 = 0.75, where a line would give 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(2f, 0.75f)]
    [InlineData(3f, 0f)]
    [InlineData(4f, 0f)]
    public void A_curve_read_from_content_meets_its_keys_and_joins_keys_without_tangents_straight(float time, float value)
    {
        var ramp = Load(RAMP);

        Assert.Equal(value, ramp.curve!.Evaluate(time), 4);
    }

    [Fact]
    public void A_written_curve_reads_back_the_same()
    {
        using var temp = new TempContent().Write("configs/ramp.json", RAMP);
        var library = temp.Library();
        Assert.True(library.Assets.TryGet<RampConfig>("configs/ramp", out var ramp));

        var copy = Load(library.Assets.Serialize(ramp));

        Assert.Equal(ramp.curve!.Keys, copy.curve!.Keys);
    }

    /// <summary>
    /// A fault in the list as a whole is reported at "curve", one in a key at its index, and one in
    /// a key's field at that field. The 1e39 row is a valid JSON number but overflows a float, so
    /// it counts as not finite.
    /// </summary>
    [Theory]
    [InlineData("""[]""", "curve", "a curve needs at least one key")]
    [InlineData("""{ "time": 0, "value": 0 }""", "curve", "a curve is a list of keys")]
    [InlineData("""[3]""", "curve[0]", "a curve is a list of keys")]
    [InlineData("""[{ "time": 0, "value": 0 }, { "time": 0, "value": 1 }]""", "curve[1]", "must be greater than the previous key's time")]
    [InlineData("""[{ "time": 0 }]""", "curve[0]", "a curve key needs \"value\"")]
    [InlineData("""[{ "time": 0, "value": "high" }]""", "curve[0].value", "\"value\" must be a finite number")]
    [InlineData("""[{ "time": 1e39, "value": 0 }]""", "curve[0].time", "\"time\" must be a finite number")]
    [InlineData("""[{ "time": 0, "value": 0, "weight": 1 }]""", "curve[0].weight", "unknown field 'weight' on a curve key")]
    public void A_bad_curve_is_reported_with_the_key_at_fault(string curve, string path, string message)
    {
        using var temp = new TempContent().Write("configs/ramp.json", $$"""{ "$type": "RampConfig", "curve": {{curve}} }""");
        var library = temp.Library();

        var errors = library.Assets.LoadAll();

        Assert.False(library.Assets.TryGet<RampConfig>("configs/ramp", out _));
        Assert.Contains(errors, e => e.Path == path && e.Message.Contains(message, StringComparison.Ordinal));
    }

    private static RampConfig Load(string json)
    {
        using var temp = new TempContent().Write("configs/ramp.json", json);
        var library = temp.Library();
        Assert.Empty(library.Assets.LoadAll());
        Assert.True(library.Assets.TryGet<RampConfig>("configs/ramp", out var ramp));
        return ramp;
    }
}
