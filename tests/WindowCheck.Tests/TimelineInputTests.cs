/*
 * Plays a short timeline of pointer and key steps through a headless host and compares what the
 * game's input reports in frames 1 to 5.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace WindowCheck.Tests;

public class TimelineInputTests
{
    [Fact]
    public void Each_step_reaches_the_game_in_the_frame_it_names()
    {
        var steps = new[]
        {
            new InputStep(2, InputAction.PointerDown, At: new Vector2(270f, 830f)),
            new InputStep(3, InputAction.KeyDown, Key.Space),
            new InputStep(4, InputAction.PointerUp),
            new InputStep(4, InputAction.KeyUp, Key.Space),
        };
        using var host = new HeadlessHost();
        // The input has to be installed before the first step, or frame 1 would pass without it.
        var input = InputPollHook.Install(host.Runtime, new TimelineInput(steps)).Input;
        var seen = new List<string>();

        for (var frame = 1; frame <= 5; frame++)
        {
            host.Step();
            seen.Add($"{host.Runtime.Time.FrameCount}: pointer {input.PointerDown}/{input.PointerUp} at {input.PointerPosition}, space {input.GetKeyDown(Key.Space)}/{input.GetKeyUp(Key.Space)}");
        }

        // Presses and releases show for one frame only: the pointer is down in frame 2 and no
        // longer in frame 3, though its release comes in frame 4. Both steps of frame 4 arrive
        // together, and a release without a position keeps the last one.
        Assert.Equal(
        [
            "1: pointer False/False at <0, 0>, space False/False",
            "2: pointer True/False at <270, 830>, space False/False",
            "3: pointer False/False at <270, 830>, space True/False",
            "4: pointer False/True at <270, 830>, space False/True",
            "5: pointer False/False at <270, 830>, space False/False",
        ], seen);
    }
}
