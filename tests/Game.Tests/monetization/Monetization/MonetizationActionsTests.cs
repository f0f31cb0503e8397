/*
 * Tests the real banner, interstitial, offer and rate-us processors behind a MonetizationService.
 * Build turns each given action into a rule for one placement and attaches the four processors; a
 * test then sends that placement's event and looks at the fake ads, the navigator or the
 * preferences. An action that opens a screen keeps the event's task pending until the screen is
 * closed, so such tests hold the task and step the rig instead of awaiting it.
 */
using Client.Common;
using Client.Game.Monetization.Processors;
using Client.Game.Monetization.Variants;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Services.Monetization;
using Client.Services.RemoteConfiguration;
using Client.UI.Screens;
using Engine.Diagnostics;
using Game.Tests.monetization.Offers;

namespace Game.Tests.monetization.Monetization;

public sealed class MonetizationActionsTests : IDisposable
{
    private const string MOMENT = "level_finish_end";

    private readonly OfferScreenRig _rig = new(closeButtonTimeout: null);
    private readonly FakeMapService _map = new();

    public void Dispose() => _rig.Dispose();

    private FakeAdsService Ads => _rig.Payments.Ads;

    /// <summary>
    /// Rules keep the order of the given actions. Both level thresholds go into the config, which
    /// the two ad processors receive as well as the service.
    /// </summary>
    private MonetizationService Build(int levelsBeforeInter, int levelsBeforeBanner, params IMonetization[] actions)
    {
        var rules = actions.Select(a => new MonetizationParams { placement = MOMENT, type = new MonetizationType(a) }).ToList();
        var config = new MonetizationConfig(levelsBeforeInter, levelsBeforeBanner, rules);
        var service = new MonetizationService(config, _rig.Remote, new FakeAppSession(), _rig.Payments.Preferences);
        // The processors are created for the effect of their constructors, which register them
        // with the service, so the instances are discarded.
        _ = new AdsBannerMonetizationProcessor(Ads, service, _map, config);
        _ = new AdsInterMonetizationProcessor(Ads, service, _map, config);
        _ = new OfferMonetizationProcessor(_rig.Navigator, service, _rig.Remote, _rig.Payments.Offers);
        _ = new RateUsMonetizationProcessor(_rig.Navigator, service, _rig.Payments.Preferences);
        return service;
    }

    /// <summary>
    /// With a threshold of 3, two completed levels show nothing and the third does, so the limit is
    /// inclusive. The ad is shown at "everywhere", not at the placement of the event.
    /// </summary>
    [Theory]
    [InlineData(2, new string[0])]
    [InlineData(3, new[] { "interstitial everywhere" })]
    public async Task An_interstitial_waits_for_enough_completed_levels_and_shows_at_its_own_placement(int completed, string[] shows)
    {
        Ads.InterstitialAvailable = true;
        _map.CompletedLevels = completed;
        var service = Build(levelsBeforeInter: 3, levelsBeforeBanner: 0, new AdsInterMonetization());

        await service.SendEvent(MOMENT);

        Assert.Equal(shows, Ads.Shows);
    }

    [Theory]
    [InlineData(true, new[] { "banner everywhere" })]
    [InlineData(false, new[] { "hide banner" })]
    public async Task A_banner_action_shows_or_hides_the_banner(bool showBanner, string[] shows)
    {
        var service = Build(0, 0, new AdsBannerMonetization { showBanner = showBanner });

        await service.SendEvent(MOMENT);

        Assert.Equal(shows, Ads.Shows);
    }

    [Fact]
    public async Task After_the_no_ads_reward_advertising_rules_skip_while_offer_and_rate_us_still_open()
    {
        // An ad is available and both level thresholds are 0, so only the reward can be what keeps
        // the ads away.
        Ads.InterstitialAvailable = true;
        _rig.Payments.AddOffer("subscription", [], [new NoAdsReward()]);
        Assert.True(await _rig.Payments.Rewards.TryReceive(new NoAdsReward()));
        var service = Build(0, 0, new AdsBannerMonetization(), new AdsInterMonetization(),
            new OfferMonetization { offer = "subscription", screen = "SubscriptionScreen" }, new RateUsMonetization());

        // Not awaited: the offer screen holds the task, and only this test's own steps can open
        // and close it. The rate-us rule gets its turn after the offer has been popped.
        var sent = service.SendEvent(MOMENT);
        // Full opacity means the opening animation has ended, so the screen is closed only once it
        // is fully open.
        _rig.StepUntil(() => _rig.Navigator.Current?.screen is SubscriptionScreen { CanvasGroup.Alpha: 1f });
        _rig.Navigator.Pop();
        _rig.StepUntil(() => _rig.Navigator.Current?.screen is RateUsScreen { CanvasGroup.Alpha: 1f });
        ((RateUsScreen)_rig.Navigator.Current!.screen).CloseButton!.onClick.Invoke();
        _rig.StepUntil(() => sent.IsCompleted);

        Assert.Empty(Ads.Shows);
    }

    /// <summary>
    /// A rating stores 1 and the second event opens nothing, so one prompt is counted. Closing the
    /// screen stores nothing, GetInt gives 0, and both events prompt.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 2)]
    public void A_rating_is_asked_until_given(bool rates, int stored, int asked)
    {
        var service = Build(0, 0, new RateUsMonetization());
        var prompts = 0;

        for (var i = 0; i < 2; i++)
        {
            var sent = service.SendEvent(MOMENT);
            // The screen is expected right after the event is sent, before a single step. Without
            // a screen there is nothing to answer and the loop only waits for the task.
            if (_rig.Navigator.Current?.screen is RateUsScreen screen)
            {
                prompts++;
                _rig.StepUntil(() => screen.CanvasGroup.Alpha == 1f);
                if (rates)
                    screen.RateUsButtons[4].OnPointerDown(new Engine.UI.PointerEventData());
                else
                    screen.CloseButton!.onClick.Invoke();
            }
            _rig.StepUntil(() => sent.IsCompleted);
        }

        Assert.Equal(asked, prompts);
        Assert.Equal(stored, _rig.Payments.Preferences.GetInt(RateUsMonetizationProcessor.IS_RATE_US_RECEIVED));
    }

    /// <summary>
    /// A remote name with a template wins over the action's own, and "default" leaves the choice to
    /// the action. If that name has no template either, SubscriptionScreen still opens and one
    /// warning quotes the missing name.
    /// </summary>
    [Theory]
    [InlineData("SubscriptionScreen", "Missing", null)]
    [InlineData("default", "SubscriptionScreen", null)]
    [InlineData("default", "Missing", "Missing")]
    public void An_offer_action_opens_the_remote_screen_when_a_template_bears_it_else_its_own(string remote, string own, string? warnedAbout)
    {
        _rig.Remote.Values = new RemoteConfigValues { subscription_screen = remote };
        _rig.Payments.AddOffer("subscription", [], []);
        var service = Build(0, 0, new OfferMonetization { offer = "subscription", screen = own });

        _ = service.SendEvent(MOMENT);

        var screen = Assert.IsType<SubscriptionScreen>(_rig.Navigator.Current?.screen);
        Assert.Equal(("subscription", "level_finish_end"), (screen.OfferId, screen.Placement));
        var warnings = _rig.Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.StartsWith("No screen template", StringComparison.Ordinal)).ToList();
        Assert.Equal(warnedAbout is null ? 0 : 1, warnings.Count);
        // This check passes on an empty list, so the rows that expect no warning need no branch.
        Assert.All(warnings, w => Assert.Contains($"'{warnedAbout}'", w.Message));
    }

    [Fact]
    public async Task An_offer_already_received_is_not_offered_again()
    {
        _rig.Payments.AddOffer("subscription", [], []);
        Assert.True(await _rig.Payments.Offers.TryReceiveOffer("subscription"));
        var service = Build(0, 0, new OfferMonetization { offer = "subscription" });

        // Awaiting is possible because no screen opens; an open one would leave the task pending
        // with nobody stepping the rig.
        await service.SendEvent(MOMENT);

        Assert.Equal(0, _rig.Navigator.Count);
    }
}
