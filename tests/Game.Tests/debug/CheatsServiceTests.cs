/*
 * Checks the currency cheat with only a container, the installer and a recording rewards service,
 * without any panel. The reward must pass through IRewardsService, which is bound before the
 * installer runs.
 */
using Client.Game.Cheats;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Currency;
using Client.Services.Payments;
using Engine.Hosting;
using Engine.Injection;
using Engine.Tests;

namespace Game.Tests.debug;

public sealed class CheatsServiceTests : FrameLoopTest
{
    [Fact]
    public void The_currency_cheat_is_made_on_first_use_and_grants_its_amount_as_a_currency_reward()
    {
        using var host = new HeadlessHost();
        var rewards = new DevToolsWorld.RecordingRewards();
        using var container = new Container(host.Runtime);
        container.Bind<IRewardsService>().FromInstance(rewards);
        container.Install<CheatsInstaller>();
        container.Build();
        // Building the container must not create the service; the Resolve below is what makes it.
        Assert.DoesNotContain(container.Created, o => o is CheatsService);

        var cheats = container.Resolve<CheatsService>();
        cheats.Currency = CurrencyType.Energy;
        cheats.CurrencyValue = 30;
        cheats.AddCurrency();

        var reward = Assert.IsType<CurrencyReward>(Assert.Single(rewards.Received));
        // The test sets only currency and amount, so the placement "anywhere" has to come from the
        // code that builds the reward.
        Assert.Equal((CurrencyType.Energy, 30, "anywhere"), (reward.currency, reward.amount, reward.placement));
        Assert.Equal("Cheat Currency", CheatsService.CHEAT_CURRENCY_TITLE);
    }
}
