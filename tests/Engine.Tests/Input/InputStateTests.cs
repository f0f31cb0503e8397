/*
 * Drives a headless runtime with scripted input and checks what the installed IInput reports frame
 * by frame. A test queues events on the ScriptedInput, calls Host.Step so the poll hook takes them
 * in, then compares the down, held and up flags, the pointer, the scroll delta or the typed text.
 * The order matters: results are read after the step that should show them and before the next
 * one, since edges, scrolling and text last a single frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly ScriptedInput Script = new();
        public readonly IInput Input;

        public Fixture() => Input = InputPollHook.Install(Host.Runtime, Script).Input;

        /// <summary>
        /// One tuple lets a single assertion pin all three flags, so an edge that lingers or goes
        /// missing fails as surely as a wrong held state.
        /// </summary>
        public (bool Down, bool Held, bool Up) Space => (Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space));

        public (bool Down, bool Held, bool Up) Pointer => (Input.PointerDown, Input.PointerHeld, Input.PointerUp);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_stays_held_then_goes_up_for_one_frame()
    {
        using var f = new Fixture();

        f.Script.Press(Key.Space);
        f.Host.Step();
        Assert.Equal((true, true, false), f.Space);

        f.Host.Step();
        Assert.Equal((false, true, false), f.Space);

        f.Script.Release(Key.Space);
        f.Host.Step();
        Assert.Equal((false, false, true), f.Space);

        f.Host.Step();
        Assert.Equal((false, false, false), f.Space);
        Assert.False(f.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void A_press_and_release_between_two_polls_still_reads_as_down_and_up()
    {
        using var f = new Fixture();

        // Both events fall into one poll, so the key ends up not held while both edges are still
        // reported. Comparing only the key's final state with the previous frame would lose the
        // press entirely.
        f.Script.Press(Key.Space);
        f.Script.Release(Key.Space);
        f.Host.Step();

        Assert.Equal((true, false, true), f.Space);
    }

    [Fact]
    public void A_tap_is_down_in_one_frame_and_up_in_the_next()
    {
        using var f = new Fixture();

        // A tap differs from Press followed by Release: its two halves are spread over two polls,
        // so the key reads as held for one frame.
        f.Script.Tap(Key.Space);
        f.Host.Step();
        Assert.Equal((true, true, false), f.Space);

        f.Host.Step();
        Assert.Equal((false, false, true), f.Space);
    }

    [Fact]
    public void A_repeated_press_while_held_does_not_go_down_again()
    {
        using var f = new Fixture();
        f.Script.Press(Key.Space);
        f.Host.Step();

        // The key is already held, so this press must leave the down flag false.
        f.Script.Press(Key.Space);
        f.Host.Step();

        Assert.Equal((false, true, false), f.Space);
    }

    [Fact]
    public void The_pointer_presses_drags_and_releases_and_counts_as_one_touch_while_held()
    {
        using var f = new Fixture();

        f.Script.PressPointer(new Vector2(100f, 200f));
        f.Host.Step();
        Assert.Equal((true, true, false), f.Pointer);
        Assert.Equal(new Vector2(100f, 200f), f.Input.PointerPosition);
        Assert.Equal(1, f.Input.TouchCount);

        f.Script.MovePointer(new Vector2(160f, 150f));
        f.Host.Step();
        Assert.Equal((false, true, false), f.Pointer);
        Assert.Equal(new Vector2(160f, 150f), f.Input.PointerPosition);

        // The release carries no position, so the last dragged one, (160, 150), must stay readable
        // after the touch count falls to 0.
        f.Script.ReleasePointer();
        f.Host.Step();
        Assert.Equal((false, false, true), f.Pointer);
        Assert.Equal(0, f.Input.TouchCount);
        Assert.Equal(new Vector2(160f, 150f), f.Input.PointerPosition);
    }

    [Fact]
    public void Scrolling_adds_up_within_a_frame_and_resets_the_next()
    {
        using var f = new Fixture();

        f.Script.Scroll(1f);
        f.Script.Scroll(0.5f);
        f.Host.Step();
        Assert.Equal(1.5f, f.Input.ScrollDelta);

        f.Host.Step();
        Assert.Equal(0f, f.Input.ScrollDelta);
    }

    [Fact]
    public void Input_is_polled_before_component_updates_of_the_same_frame()
    {
        using var f = new Fixture();
        var seen = new List<bool>();
        var reader = new Engine.Scenes.GameObject("reader").AddComponent<KeyReader>();
        reader.Input = f.Input;
        reader.Seen = seen;

        // The tap is down in the first frame only, so Update records true, then false. If polling
        // ran after the updates, the list would be false, true.
        f.Script.Tap(Key.Enter);
        f.Host.Step(2);

        Assert.Equal([true, false], seen);
    }

    private sealed class KeyReader : Engine.Scenes.Component, Engine.Scenes.IUpdate
    {
        public IInput Input = null!;
        public List<bool> Seen = null!;

        public void Update() => Seen.Add(Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void Typed_characters_last_one_frame_without_control_characters_and_up_to_the_frame_limit()
    {
        using var f = new Fixture();

        // The backspace and the newline are dropped, while the emoji, a surrogate pair of two
        // chars, has to come through whole.
        f.Script.Type("a\bé\n😀");
        f.Host.Step();
        Assert.Equal("aé😀", f.Input.TypedCharacters.ToString());

        f.Host.Step();
        Assert.Equal(0, f.Input.TypedCharacters.Length);

        // Five characters over the limit, so the text must be cut at MAX_TYPED_PER_FRAME.
        f.Script.Type(new string('x', InputState.MAX_TYPED_PER_FRAME + 5));
        f.Host.Step();
        Assert.Equal(InputState.MAX_TYPED_PER_FRAME, f.Input.TypedCharacters.Length);
    }
}
