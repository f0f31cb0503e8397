using Client.Game;
using Client.UI.Screens;
using Engine.Tests;

namespace Game.Tests.flow;

/// <summary>
/// The real game scene's steady frames allocate nothing once their screen has settled. A running level's frame is
/// left out: the 2D physics library's continuous collision allocates in each step while the skater rides the road.
/// </summary>
[Collection(AllocationMeasurement.NAME)]
public class GameFrameAllocationTests
{
    private const int WARM_FRAMES = 120;
    private const int MEASURED_FRAMES = 60;

    [Fact]
    public void A_steady_map_frame_allocates_nothing()
    {
        using var game = new GameSceneFixture();
        game.StepUntilTop<MapScreen>();

        Assert.Equal(0, AllocatedOverSteadyFrames(game));
        Assert.IsType<MapScreen>(game.Top);
    }

    [Fact]
    public void A_steady_frame_of_a_started_level_paused_allocates_nothing()
    {
        using var game = new GameSceneFixture();
        var started = false;
        game.Bus.Subscribe<GameStartSignal>(() => started = true);
        game.PlayFirstLevel();
        game.StepUntil(() => started);
        ((GameScreen)game.Top!).PauseButton!.onClick.Invoke();
        game.StepUntilTop<PauseScreen>();

        Assert.Equal(0, AllocatedOverSteadyFrames(game));
        Assert.IsType<PauseScreen>(game.Top);
    }

    private static long AllocatedOverSteadyFrames(GameSceneFixture game)
    {
        game.Host.Step(WARM_FRAMES);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(MEASURED_FRAMES);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
