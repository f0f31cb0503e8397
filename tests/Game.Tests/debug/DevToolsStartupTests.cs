/*
 * Starts the whole game through GameStartupFixture and checks how the DevTools launch setting
 * changes what exists in it. Both tests go through Start, which builds the game and steps it until
 * the main scene is up, then inspect the live objects and the static DebugConsole. One test runs
 * with the setting off and on, the other opens the console's lock with a key.
 */
using Client.Common;
using Client.Game.Cheats;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Tests;
using Game.Tests.boot;
using Ostrel.Console;

namespace Game.Tests.debug;

/// <summary>The whole game started as the desktop program starts it, with and without the testers' tools.</summary>
public sealed class DevToolsStartupTests : FrameLoopTest
{
    private GameStartupFixture? _game;

    /// <summary>
    /// The flag is itself the expected value of the lookups, so false demands that they come back
    /// empty. The property patterns yield false for null, so a missing view or group reads as
    /// absent instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tools_exist_only_when_the_launch_asks_for_them_and_the_cheat_service_is_never_made(bool devTools)
    {
        var game = Start(devTools);

        Assert.Equal(devTools, SceneQuery.FindFirst<Client.UI.Cheats.Cheats>(game.Host.Runtime) is not null);
        Assert.Equal(devTools, SceneQuery.FindFirst<FpsCounter>(game.Host.Runtime) is not null);
        Assert.Equal(devTools, SceneQuery.FindFirst<ProfilerMonitor>(game.Host.Runtime) is not null);
        Assert.Equal(devTools, SceneQuery.FindFirst<DebugConsoleView>(game.Host.Runtime) is { Name: DebugConsoleView.OBJECT_NAME });
        Assert.Equal(devTools, DebugConsole.CheckDefine());
        Assert.Equal(devTools, DebugConsole.GetGroup("Game") is { Name: "GameGroup" });
        Assert.DoesNotContain(MainContainer(game).Created, o => o is CheatsService);
        Assert.Equal(0, game.Host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void With_the_tools_F1_opens_the_lock_and_the_game_group_holds_one_control_of_each_kind()
    {
        var game = Start(devTools: true);
        var view = DebugConsole.Instance!.View;
        Assert.False(view.IsAuthenticationOpen);

        game.Script.Tap(Key.F1);
        game.Host.Step(2);

        Assert.True(view.IsAuthenticationOpen);
        Assert.Equal(["Session", "Sounds", "Music level", "Amount", "Add soft", "Level id", "Biome", "Delayed"],
            DebugConsole.Instance.Elements.Select(e => e.Transform.GameObject.GetComponent<ElementBaseView>()!.Label));
        // The two Parent steps climb from a control to the object that carries its Group.
        Assert.All(DebugConsole.Instance.Elements, e => Assert.Same(DebugConsole.GetGroup("Game"), e.Transform.Parent!.Parent!.GameObject.GetComponent<Group>()));
    }

    private GameStartupFixture Start(bool devTools)
    {
        _game = Fixture(() => new GameStartupFixture(new LaunchSettings { DevTools = devTools }));
        // Waits for a live main scene and a scene context known to the kernel, and fails after 120
        // frames.
        Assert.True(_game.Host.StepUntil(() => _game.Host.Runtime.Scenes.GetSceneByName("main") is { IsLive: true } && _game.Project.Kernel.SceneContexts.Any(), maxFrames: 120));
        _game.Host.Step(3);
        return _game;
    }

    private static Container MainContainer(GameStartupFixture game) => ((SceneContext)game.Host.Runtime.Scenes.GetSceneByName("main")!.Context!).Container!;
}
