/*
 * Checks how LayeredInputSource merges two scripted sources, a base and an overlay, into the one
 * state that the poll hook publishes. Tests feed either source or both, step the host and read the
 * merged IInput. Keys count as held while either source holds them, scroll amounts are summed and
 * text is joined, but the pointer belongs to one source at a time.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class LayeredInputSourceTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly ScriptedInput Base = new();
        public readonly ScriptedInput Overlay = new();
        public readonly IInput Input;

        public Fixture() => Input = InputPollHook.Install(Host.Runtime, new LayeredInputSource(Base, Overlay)).Input;

        public (bool Down, bool Held, bool Up) Space => (Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space));

        public (bool Down, bool Held, bool Up) Pointer => (Input.PointerDown, Input.PointerHeld, Input.PointerUp);

        /// <summary>
        /// Lets the theory run the same key scenario against either layer, so neither gets special
        /// treatment.
        /// </summary>
        public ScriptedInput Source(bool overlay) => overlay ? Overlay : Base;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_of_either_source_goes_down_stays_held_and_goes_up(bool fromOverlay)
    {
        using var f = new Fixture();
        var source = f.Source(fromOverlay);

        source.Press(Key.Space);
        f.Host.Step();
        Assert.Equal((true, true, false), f.Space);
        f.Host.Step();
        Assert.Equal((false, true, false), f.Space);
        source.Release(Key.Space);
        f.Host.Step();
        Assert.Equal((false, false, true), f.Space);
    }

    [Fact]
    public void A_key_both_sources_hold_goes_down_once_and_up_only_when_both_let_go()
    {
        using var f = new Fixture();
        f.Base.Press(Key.Space);
        f.Host.Step();

        // The base already holds the key, so the overlay's press adds no second down edge.
        f.Overlay.Press(Key.Space);
        f.Host.Step();
        Assert.Equal((false, true, false), f.Space);

        // The overlay still holds the key, so there is no up edge here; it comes only once the
        // overlay lets go as well.
        f.Base.Release(Key.Space);
        f.Host.Step();
        Assert.Equal((false, true, false), f.Space);

        f.Overlay.Release(Key.Space);
        f.Host.Step();
        Assert.Equal((false, false, true), f.Space);
    }

    [Fact]
    public void A_press_and_release_of_the_overlay_between_two_polls_reads_as_down_and_up()
    {
        using var f = new Fixture();

        // Key and pointer are both pressed and released before a single step, so the merge has to
        // pass on both edges and the press position although nothing is held at the end.
        f.Overlay.Press(Key.Space);
        f.Overlay.Release(Key.Space);
        f.Overlay.PressPointer(new Vector2(10f, 20f));
        f.Overlay.ReleasePointer();
        f.Host.Step();

        Assert.Equal((true, false, true), f.Space);
        Assert.Equal((true, false, true), f.Pointer);
        Assert.Equal(new Vector2(10f, 20f), f.Input.PointerPosition);
    }

    [Fact]
    public void The_pointer_is_the_overlays_from_its_press_to_its_release_and_the_bases_otherwise()
    {
        using var f = new Fixture();
        var real = new Vector2(400f, 300f);
        f.Base.MovePointer(real);
        // Moving the overlay pointer without pressing it does not claim the pointer, so the base
        // position (400, 300) is still the one reported.
        f.Overlay.MovePointer(new Vector2(1f, 1f));
        f.Host.Step();
        Assert.Equal(real, f.Input.PointerPosition);

        f.Overlay.PressPointer(new Vector2(270f, 830f));
        f.Host.Step();
        Assert.Equal((new Vector2(270f, 830f), (true, true, false)), (f.Input.PointerPosition, f.Pointer));

        f.Overlay.MovePointer(new Vector2(270f, 700f));
        f.Host.Step();
        Assert.Equal(new Vector2(270f, 700f), f.Input.PointerPosition);

        // The overlay keeps the pointer through the frame of its release, so the up edge lands
        // where the drag ended, at (270, 700). One frame later the base position returns, without
        // any edge of its own.
        f.Overlay.ReleasePointer();
        f.Host.Step();
        Assert.Equal((new Vector2(270f, 700f), (false, false, true)), (f.Input.PointerPosition, f.Pointer));

        f.Host.Step();
        Assert.Equal((real, (false, false, false)), (f.Input.PointerPosition, f.Pointer));
    }

    [Fact]
    public void Typed_text_comes_base_first_and_scrolling_adds_up()
    {
        using var f = new Fixture();
        f.Base.Type("ab");
        f.Overlay.Type("c");
        f.Base.Scroll(1f);
        f.Overlay.Scroll(2f);

        f.Host.Step();

        Assert.Equal("abc", f.Input.TypedCharacters.ToString());
        Assert.Equal(3f, f.Input.ScrollDelta);
    }
}
