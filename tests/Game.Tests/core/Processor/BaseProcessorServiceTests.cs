/*
 * Checks how a processor service picks the processor for an item and runs it. Each processor hands
 * the service to its base constructor, which registers it; the service then looks it up by the
 * item's class, and TryProcess runs one item or a list. A shared list of strings records what ran
 * and in which order.
 */
using Client.Common.Processor;
using Engine.Hosting;

namespace Game.Tests.core.Processor;

public class BaseProcessorServiceTests
{
    private interface IAction : IVariant;

    private class Banner : IAction;

    private sealed class BigBanner : Banner;

    private sealed class Rating : IAction
    {
        public bool Allowed = true;
    }

    private sealed class ActionService : BaseProcessorService<IAction>
    {
        protected override Dictionary<Type, IProcessor<IAction>> Processors { get; } = [];
    }

    private sealed class BannerProcessor(BaseProcessorService<IAction> service, string name, List<string> runs)
        : BaseProcessor<Banner, IAction>(service)
    {
        protected override Task<bool> Process(Banner item, string placement)
        {
            runs.Add($"{name}@{placement}");
            return Task.FromResult(true);
        }
    }

    private sealed class RatingProcessor(BaseProcessorService<IAction> service, List<string> runs)
        : BaseProcessor<Rating, IAction>(service)
    {
        protected override bool CanProcess(Rating item) => item.Allowed;

        protected override async Task<bool> Process(Rating item, string placement)
        {
            // Suspends until the host is stepped, so this processor records its run after those
            // that don't wait.
            await Engine.Async.Wait.NextFrame();
            runs.Add("rating");
            return true;
        }
    }

    [Fact]
    public async Task The_first_registration_wins_and_lookup_is_by_exact_class()
    {
        var runs = new List<string>();
        var service = new ActionService();
        // Constructing is registering, so the objects can be discarded. The second one is for a
        // class already taken and is never run.
        _ = new BannerProcessor(service, "first", runs);
        _ = new BannerProcessor(service, "second", runs);

        Assert.True(await service.TryProcess(new Banner(), "start_game"));
        Assert.False(service.CanProcess(new BigBanner()));
        Assert.False(service.HasProcessor(null));
        Assert.Equal(["first@start_game"], runs);
    }

    [Fact]
    public async Task A_list_runs_nothing_unless_every_item_can_be_processed()
    {
        using var host = new HeadlessHost();
        var runs = new List<string>();
        var service = new ActionService();
        _ = new BannerProcessor(service, "banner", runs);
        _ = new RatingProcessor(service, runs);

        var refused = service.TryProcess([new Banner(), new Rating { Allowed = false }], "p");
        var accepted = service.TryProcess([new Rating(), new Banner()], "p");
        var empty = service.TryProcess([], "p");
        Assert.True(host.StepUntil(() => accepted.IsCompleted, 10));

        Assert.False(await refused);
        Assert.True(await accepted);
        Assert.True(await empty);
        // The refused list leaves no trace, although its Banner alone could run. In the accepted
        // list Rating comes first but waits a frame, and Banner starts without waiting for it, so
        // the banner is recorded first.
        Assert.Equal(["banner@p", "rating"], runs);
    }
}
