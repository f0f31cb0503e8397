/*
 * Shows that building a processor through a container registers it with that container's own
 * payments services, with no Register call in the test. Built makes containers with or without the
 * payments installer, and the tagged price and reward are variants the installer knows nothing of.
 * Labels and HasProcessor then reveal which service received which processor. The containers share
 * one host runtime, so keeping them apart is up to the containers.
 */
using Client.Services.Payments;
using Engine.Hosting;
using Engine.Injection;

namespace Game.Tests.monetization.Payments;

public sealed class ProcessorRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Container> _containers = [];

    public void Dispose()
    {
        // Containers go first, since they were built on the host's runtime.
        foreach (var container in _containers)
            container.Dispose();
        _host.Dispose();
    }

    private sealed class TaggedPrice : IPrice;

    /// <summary>Labels every price with the tag it was built with, so a service shows whose processor it holds.</summary>
    private sealed class TaggedPriceProcessor(string tag) : BasePurchaseProcessor<TaggedPrice>
    {
        protected override Task<bool> Process(TaggedPrice price) => Task.FromResult(true);

        protected override string GetPriceAsString(TaggedPrice price) => tag;
    }

    private sealed class TaggedReward : IReward;

    /// <summary>
    /// Rewards have no label to read, so the tests only ask whether a processor for this variant is
    /// present.
    /// </summary>
    private sealed class TaggedRewardProcessor : BaseRewardProcessor<TaggedReward>
    {
        protected override bool CanProcess(TaggedReward reward) => true;

        protected override Task<bool> Process(TaggedReward reward) => Task.FromResult(true);
    }

    private Container Built(bool withPayments)
    {
        var container = new Container(_host.Runtime);
        // Listed before it is built, so a container whose build throws is still disposed.
        _containers.Add(container);
        // The bindings have to be in place before Build.
        if (withPayments)
            container.Install(new PaymentsInstaller());
        container.Build();
        return container;
    }

    /// <summary>The labels of the tagged price and of the free price, whose processor the payments installer binds eagerly.</summary>
    private static (string Tagged, string Free) Labels(Container container)
    {
        // A price without a processor gives NO_PROCESSOR_LABEL here, so a missing registration
        // shows up as a wrong label.
        var purchases = container.Resolve<IPurchasesService>();
        return (purchases.GetPriceString(new TaggedPrice()), purchases.GetPriceString(new FreePrice()));
    }

    [Fact]
    public void Two_containers_side_by_side_each_register_only_the_processors_they_build_and_the_first_per_variant_stays()
    {
        var first = Built(withPayments: true);
        var second = Built(withPayments: true);

        // The string goes to the processor's tag parameter. The returned object is ignored,
        // because registration happens while it is being built.
        first.Instantiate<TaggedPriceProcessor>("first");
        second.Instantiate<TaggedPriceProcessor>("second");
        // Built after "first" for the same variant; the label below stays "first", so a later
        // processor does not replace an earlier one.
        first.Instantiate<TaggedPriceProcessor>("late");
        first.Instantiate<TaggedRewardProcessor>();

        Assert.Equal(("first", "Free"), Labels(first));
        Assert.Equal(("second", "Free"), Labels(second));
        Assert.True(first.Resolve<RewardsService>().HasProcessor(new TaggedReward()));
        Assert.False(second.Resolve<RewardsService>().HasProcessor(new TaggedReward()));
    }

    [Fact]
    public void A_processor_built_by_a_container_without_payments_services_registers_nowhere()
    {
        var payments = Built(withPayments: true);
        var bare = Built(withPayments: false);

        // Building must succeed even with no service to register with. The processor still answers
        // when asked directly, yet the other container on the same runtime does not get it.
        var processor = bare.Instantiate<TaggedPriceProcessor>("bare");
        bare.Instantiate<TaggedRewardProcessor>();

        Assert.Equal("bare", processor.GetPriceString(new TaggedPrice()));
        Assert.Equal(PurchasesService.NO_PROCESSOR_LABEL, payments.Resolve<IPurchasesService>().GetPriceString(new TaggedPrice()));
        Assert.False(payments.Resolve<RewardsService>().HasProcessor(new TaggedReward()));
    }
}
