/*
 * Pushes the rating screen and stores its answer. A true answer closes the gate in CanProcess for
 * good while the preference lasts; a false one leaves the action eligible for the next matching
 * event.
 */
using Client.Common.Processor;
using Client.Game.Monetization.Variants;
using Client.Services.Monetization;
using Client.UI.Navigation;
using Client.UI.Screens;
using Engine.Preferences;
using Shared.Utils;

namespace Client.Game.Monetization.Processors;

/// <summary>Asks for a rating until the player has given one; the answer is kept in the preference store.</summary>
public sealed class RateUsMonetizationProcessor : BaseProcessor<RateUsMonetization, IMonetization>, IMonetizationProcessor
{
    /// <summary>
    /// Names the stored answer: with another key, players who have already rated would be asked
    /// again.
    /// </summary>
    public const string IS_RATE_US_RECEIVED = "RATE_US/IS_RECEIVED";

    private readonly INavigator _navigator;
    private readonly IPreferences _preferences;

    public RateUsMonetizationProcessor(INavigator navigator, MonetizationService monetizationService, IPreferences preferences)
        : base(monetizationService)
    {
        _navigator = navigator;
        _preferences = preferences;
    }

    public bool IsRateUsReceived
    {
        get => _preferences.GetPrefBool(IS_RATE_US_RECEIVED);
        set => _preferences.SetPrefBool(IS_RATE_US_RECEIVED, value);
    }

    protected override bool CanProcess(RateUsMonetization item) => !IsRateUsReceived;

    protected override async Task<bool> Process(RateUsMonetization item, string placement)
    {
        var screen = _navigator.Push<RateUsScreen>();
        // Waits for the player, which also holds up the service's remaining rules. Nothing is
        // stored if the screen's task fails.
        IsRateUsReceived = await screen.ResultTask;
        return IsRateUsReceived;
    }
}
