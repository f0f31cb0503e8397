using Client.Common;
using Client.Game.LoadingScreen;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Game.Tricks;
using Client.UI.Screens;
using Engine.Async;
using Engine.Content;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.flow.LoadingScreen;

/// <summary>The loading-screen skater in the shipped game scene, its copies a frame late so a close can come during a show.</summary>
public sealed class LoadingScreenHelperTests : IDisposable
{
    private readonly GameSceneFixture _game;
    private readonly LoadingScreenHelper _helper;
    private readonly RenderCamera _mainCamera;
    private readonly RenderCamera _tvCamera;

    public LoadingScreenHelperTests() : this(null)
    {
    }

    private LoadingScreenHelperTests(Action<ContentLibrary>? content)
    {
        _game = new GameSceneFixture(content: content,
            lateBindings: c => c.Bind<ISkinsController>().FromMethod(static c => new LateCopies(c.Resolve<SkinsController>())));
        _helper = _game.MainScene.RootObjects.Select(o => o.GetComponent<LoadingScreenHelper>()).Single(h => h is not null)!;
        _mainCamera = _game.MainContainer.Resolve<RenderCamera>();
        _tvCamera = _helper.GameObject.GetComponentInChildren<RenderCamera>(includeInactive: true)!;
    }

    public void Dispose() => _game.Dispose();

    private int ShownCopies() => _game.MainScene.RootObjects.Sum(o => o.GetComponentsInChildren<PlayerView>().Count);

    private void Settle() => _game.Host.Step(5);

    [Fact]
    public void Only_the_creation_runs_the_placeholder_is_hidden_and_an_opened_overlay_changes_nothing()
    {
        Assert.False(_helper.Transform.Find("Placeholder")!.GameObject.ActiveSelf);

        _game.Bus.Fire(new LoadingScreenOpenedSignal());
        Settle();

        Assert.Null(_helper.Skater);
        Assert.True(_mainCamera.Enabled);
        Assert.False(_tvCamera.Enabled);
    }

    [Fact]
    public void Opening_twice_shows_one_copy_on_the_second_camera_and_a_close_hands_it_back()
    {
        _helper.LoadingScreenOpenedHandler();
        _helper.LoadingScreenOpenedHandler();
        Settle();

        Assert.Equal(1, ShownCopies());
        Assert.Equal((false, true), (_mainCamera.Enabled, _tvCamera.Enabled));

        _helper.LoadingScreenClosedHandler();
        Settle();

        Assert.Equal(0, ShownCopies());
        Assert.Null(_helper.Skater);
        Assert.Equal((true, false), (_mainCamera.Enabled, _tvCamera.Enabled));
    }

    [Fact]
    public void A_close_without_an_open_changes_nothing()
    {
        _helper.LoadingScreenClosedHandler();
        Settle();

        Assert.Equal((true, false, 0), (_mainCamera.Enabled, _tvCamera.Enabled, ShownCopies()));
    }

    // The first copy was handed back at the first close; the second close must wait for the second copy, not take
    // the first one again and leave the second standing in front of the second camera.
    [Fact]
    public void A_close_during_the_second_show_hands_back_only_that_copy_and_leaves_the_main_camera_on()
    {
        _helper.LoadingScreenOpenedHandler();
        Settle();
        _helper.LoadingScreenClosedHandler();
        Settle();

        _helper.LoadingScreenOpenedHandler();
        _helper.LoadingScreenClosedHandler();
        Settle();

        Assert.Equal(0, ShownCopies());
        Assert.Equal((true, false), (_mainCamera.Enabled, _tvCamera.Enabled));
    }

    [Theory]
    [InlineData("heelflip", 1)]
    [InlineData("nosegrind", 12)]
    [InlineData("spin", 0)] // neither a jump nor a grind trick: the reset pose stays
    public void The_copy_plays_its_loading_trick_as_a_jump_or_a_grind_or_not_at_all(string trick, int animationTrickId)
    {
        using var tests = new LoadingScreenHelperTests(content =>
        {
            Assert.True(content.Assets.TryGet<TricksConfig>("configs/game/tricks", out var tricks));
            tricks.Tricks.Add(new TrickParams("spin", 7));
            tricks.LoadingScreenTricks = [trick];
        });

        tests._helper.LoadingScreenOpenedHandler();
        tests.Settle();

        Assert.Equal(animationTrickId, tests._helper.Skater!.AnimationStateMachine.GetInteger("Trick_id"));
    }

    /// <summary>The game's skins controller, handing out each copy one frame late.</summary>
    private sealed class LateCopies(SkinsController inner) : ISkinsController
    {
        public RxProperty<ISkater?> Skater => inner.Skater;

        public Task<ISkater> SpawnSkater() => inner.SpawnSkater();

        public Task DeSpawnSkater() => inner.DeSpawnSkater();

        public async Task<ISkater?> GetSkaterCopy()
        {
            await Wait.NextFrame();
            return await inner.GetSkaterCopy();
        }
    }
}
