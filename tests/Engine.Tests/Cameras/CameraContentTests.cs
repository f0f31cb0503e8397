/*
 * Writes a blend table and a noise profile as JSON into a temporary content folder and reads them
 * back through a ContentLibrary whose registry knows the camera types. The "$type" names resolve
 * through that registry, so CameraContentTypes.Register has to run before the library loads
 * anything.
 */
using Engine.Cameras;
using Engine.Content;
using Engine.Tests.Content;

namespace Engine.Tests.Cameras;

public class CameraContentTests
{
    [Fact]
    public void A_blend_table_and_a_noise_profile_read_from_content()
    {
        using var temp = new TempContent()
            .Write("configs/blends.json", """
                { "$type": "CameraBlendTable", "CustomBlends": [
                    { "From": "Wide", "To": "Close", "Blend": { "Style": "Custom", "Time": 3, "Curve": [
                        { "time": 0, "value": 0 }, { "time": 1, "value": 1 } ] } },
                    { "From": "Close", "To": "Side", "Blend": { "Style": "Cut" } }
                ] }
                """)
            .Write("configs/shake.json", """
                { "$type": "NoiseProfile", "Seed": 3, "Position": [ { "Frequency": [1, 2, 3], "Amplitude": [0.1, 0.2, 0.3] } ] }
                """);
        var library = new ContentLibrary(temp.Root, CameraContentTypes.Register(new TypeRegistry()));

        Assert.Empty(library.Assets.LoadAll());
        Assert.True(library.Assets.TryGet<CameraBlendTable>("configs/blends", out var table));
        Assert.True(table.TryGetBlend("Wide", "Close", out var wide));
        // The two keys run from (0, 0) to (1, 1), which gives 0.5 at the midpoint.
        Assert.Equal((CameraBlendStyle.Custom, 3f, 0.5f), (wide.Style, wide.Time, wide.Curve!.Evaluate(0.5f)));
        Assert.True(table.TryGetBlend("Close", "Side", out var close));
        // A cut needs no time or curve in the file and reports that it does not blend.
        Assert.False(close.Blends);
        // Entries are directional: Close to Side is listed, its reverse is not.
        Assert.False(table.TryGetBlend("Side", "Close", out _));
        Assert.True(library.Assets.TryGet<NoiseProfile>("configs/shake", out var shake));
        Assert.Equal(new System.Numerics.Vector3(0.1f, 0.2f, 0.3f), Assert.Single(shake.Position).Amplitude);
    }
}
