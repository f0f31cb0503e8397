/*
 * Starts the first level and fires the branch signals on the game's bus, checking that the hint's
 * image and tween run on entry and stop on exit.
 */
using Client.Game.Player;
using Client.Game.Ways;
using Client.UI.Screens;
using Engine.Scenes;
using Game.Tests.flow;

namespace Game.Tests.ui.Screens;

public sealed class WaysSwitcherViewTests
{
    [Fact]
    public void The_game_screens_hint_shows_and_plays_in_a_branch_area_and_hides_when_it_is_left()
    {
        using var game = new GameSceneFixture();
        game.PlayFirstLevel();
        var view = ((Component)game.Top!).GameObject.GetComponentInChildren<WaysSwitcherView>()!;
        // Never woken, so it needs no layers: the hint does not read the branch.
        var branchObject = new GameObject("branch");
        branchObject.SetActive(false);
        var branch = branchObject.AddComponent<WayBranch>();
        // Read into a local now, since the signals below change the same live view.
        var hidden = !view.Image!.Enabled;

        game.Bus.Fire(new EnterBranchSignal(branch));
        game.Host.Step();
        var shown = (view.Image.Enabled, view.Tween!.Tween!.IsPlaying);
        // No frame is stepped after this signal, so the hint must be off as soon as it has been
        // fired.
        game.Bus.Fire(new ExitBranchSignal());

        Assert.True(hidden);
        Assert.Equal((true, true), shown);
        Assert.False(view.Image.Enabled);
        Assert.False(view.Tween.Tween!.IsPlaying);
    }
}
