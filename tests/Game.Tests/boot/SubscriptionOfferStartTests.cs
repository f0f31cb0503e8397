/*
 * Starts the game three times in a row against the same preferences and data folders, so that each
 * start sees what the earlier ones left behind. Start builds a new headless host each time, and
 * Top and Navigator look into its main scene to tell which screen is showing. The starts must stay
 * in order and each host is disposed before the next begins, because the offer depends on the
 * number of starts and on the purchase made in the second.
 */
using Client.Common;
using Client.Startup;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Application;
using Engine.Content;
using Engine.Hosting;
using Engine.Injection;
using Engine.Preferences;
using Game.Tests.core;

namespace Game.Tests.boot;

/// <summary>The subscription offer across three starts of the game on one profile, as the desktop program starts it.</summary>
public sealed class SubscriptionOfferStartTests : IDisposable
{
    /// <summary>
    /// Together with the preferences this is the profile: both live as long as the test object,
    /// while the hosts come and go.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly InMemoryPreferences _preferences = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void From_the_second_start_the_subscription_opens_over_the_overlay_the_map_follows_and_once_bought_it_is_not_offered_again()
    {
        using (var first = Start())
        {
            Assert.True(first.StepUntil(() => Top(first) is MapScreen, maxFrames: 1200));
            Assert.Equal(1, Navigator(first).Count);
        }

        using (var second = Start())
        {
            Assert.True(second.StepUntil(() => Top(second) is SubscriptionScreen, maxFrames: 1200));
            var offer = (SubscriptionScreen)Top(second)!;
            // Two screens on the stack mean the offer was opened over another one and did not
            // replace it.
            Assert.Equal((2, "subscription"), (Navigator(second).Count, offer.OfferId));
            // The close button starts hidden and has to appear by itself within 200 frames.
            Assert.False(offer.CloseButton!.GameObject.ActiveSelf);
            Assert.True(second.StepUntil(() => offer.CloseButton.GameObject.ActiveSelf, maxFrames: 200));

            offer.PurchaseButton!.onClick.Invoke();
            Assert.True(second.StepUntil(() => Top(second) is MapScreen, maxFrames: 1200));
            // The screen is read through the reference taken earlier, as it is no longer on top
            // once the map shows.
            Assert.True(offer.ResultTask is { IsCompleted: true, Result: true });
        }

        using var third = Start();
        var offered = false;
        // The wait ends on whichever screen comes first. An offer sets the flag and fails the next
        // check, while reaching the map leaves it false.
        Assert.True(third.StepUntil(() => (offered |= Top(third) is SubscriptionScreen) || Top(third) is MapScreen, maxFrames: 1200));
        Assert.False(offered);
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        var folders = new DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "state"));
        Assert.NotNull(GameBoot.Start(host.Runtime, _preferences, new ApplicationInfo(GameInfo.IDENTIFIER, "1.2.3"), host.Input, folders, ContentLibrary.DefaultRoot));
        return host;
    }

    /// <summary>
    /// Needs a loaded main scene with a built container, so call it only after Top has returned a
    /// screen.
    /// </summary>
    private static INavigator Navigator(HeadlessHost host) =>
        ((SceneContext)host.Runtime.Scenes.GetSceneByName("main")!.Context!).Container!.Resolve<INavigator>();

    /// <summary>
    /// Gives null while the main scene, its container or a current screen is missing, so it can be
    /// polled from the first frame.
    /// </summary>
    private static IScreen? Top(HeadlessHost host) =>
        host.Runtime.Scenes.GetSceneByName("main")?.Context is SceneContext { Container: { } container }
            ? container.Resolve<INavigator>().Current?.screen
            : null;
}
