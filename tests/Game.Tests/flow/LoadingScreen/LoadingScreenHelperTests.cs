using System.Reflection;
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
public class LoadingScreenHelperTests
{
    [Fact]
    public void Only_the_creation_runs_the_placeholder_is_hidden_and_an_opened_overlay_changes_nothing()
    {
        using var rig = new Rig();
        Assert.False(rig.Helper.Transform.Find("Placeholder")!.GameObject.ActiveSelf);

        rig.Game.Bus.Fire(new LoadingScreenOpenedSignal());
        rig.Settle();

        Assert.Null(rig.Helper.Skater);
        Assert.True(rig.MainCamera.Enabled);
        Assert.False(rig.TvCamera.Enabled);
    }

    [Fact]
    public void Opening_twice_shows_one_copy_on_the_second_camera_and_a_close_hands_it_back()
    {
        using var rig = new Rig();
        rig.Helper.LoadingScreenOpenedHandler();
        rig.Helper.LoadingScreenOpenedHandler();
        rig.Settle();

        Assert.Equal(1, rig.ShownCopies());
        Assert.Equal((false, true), (rig.MainCamera.Enabled, rig.TvCamera.Enabled));

        rig.Helper.LoadingScreenClosedHandler();
        rig.Settle();

        Assert.Equal(0, rig.ShownCopies());
        Assert.Null(rig.Helper.Skater);
        Assert.Equal((true, false), (rig.MainCamera.Enabled, rig.TvCamera.Enabled));
    }

    [Fact]
    public void A_close_without_an_open_changes_nothing()
    {
        using var rig = new Rig();
        rig.Helper.LoadingScreenClosedHandler();
        rig.Settle();

        Assert.Equal((true, false, 0), (rig.MainCamera.Enabled, rig.TvCamera.Enabled, rig.ShownCopies()));
    }

    // The first copy was handed back at the first close; the second close must wait for the second copy, not take
    // the first one again and leave the second standing in front of the second camera.
    [Fact]
    public void A_close_during_the_second_show_hands_back_only_that_copy_and_leaves_the_main_camera_on()
    {
        using var rig = new Rig();
        rig.Helper.LoadingScreenOpenedHandler();
        rig.Settle();
        rig.Helper.LoadingScreenClosedHandler();
        rig.Settle();

        rig.Helper.LoadingScreenOpenedHandler();
        Assert.Null(rig.Helper.Skater); // the second copy is still coming
        rig.Helper.LoadingScreenClosedHandler();
        rig.Settle();

        Assert.Equal(0, rig.ShownCopies());
        Assert.Equal((true, false), (rig.MainCamera.Enabled, rig.TvCamera.Enabled));
    }

    [Theory]
    [InlineData("heelflip", 1)]
    [InlineData("nosegrind", 12)]
    [InlineData("spin", 0)] // neither a jump nor a grind trick: the reset pose stays
    public void The_copy_plays_its_loading_trick_as_a_jump_or_a_grind_or_not_at_all(string trick, int animationTrickId)
    {
        using var rig = new Rig(content =>
        {
            Assert.True(content.Assets.TryGet<TricksConfig>("configs/game/tricks", out var tricks));
            tricks.Tricks.Add(new TrickParams("spin", 7));
            tricks.LoadingScreenTricks = [trick];
        });

        rig.Helper.LoadingScreenOpenedHandler();
        rig.Settle();

        Assert.Equal(animationTrickId, rig.Helper.Skater!.AnimationStateMachine.GetInteger("Trick_id"));
    }

    private sealed class Rig : IDisposable
    {
        public Rig(Action<ContentLibrary>? content = null)
        {
            Game = new GameSceneFixture(content: content,
                lateBindings: c => c.Bind<ISkinsController>().FromMethod(static c => LateCopies.Over(c.Resolve<SkinsController>())));
            Helper = Game.MainScene.RootObjects.Select(o => o.GetComponent<LoadingScreenHelper>()).Single(h => h is not null)!;
            MainCamera = Game.MainContainer.Resolve<RenderCamera>();
            TvCamera = Helper.GameObject.GetComponentInChildren<RenderCamera>(includeInactive: true)!;
            // The start-up's own skater spawn and hand-back are over once the map is up.
            Game.StepUntilTop<MapScreen>();
        }

        public GameSceneFixture Game { get; }

        public LoadingScreenHelper Helper { get; }

        public RenderCamera MainCamera { get; }

        public RenderCamera TvCamera { get; }

        public int ShownCopies() => Game.MainScene.RootObjects.Sum(o => o.GetComponentsInChildren<PlayerView>().Count);

        public void Settle() => Game.Host.Step(5);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The game's skins controller, handing out each copy one frame late. A proxy, so it forwards whatever else the
    /// controller offers unchanged.
    /// </summary>
    public class LateCopies : DispatchProxy
    {
        private ISkinsController _inner = null!;

        public static ISkinsController Over(ISkinsController inner)
        {
            var proxy = Create<ISkinsController, LateCopies>();
            ((LateCopies)(object)proxy)._inner = inner;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == nameof(ISkinsController.GetSkaterCopy) ? Late() : targetMethod.Invoke(_inner, args);

        private async Task<ISkater?> Late()
        {
            await Wait.NextFrame();
            return await _inner.GetSkaterCopy();
        }
    }
}
