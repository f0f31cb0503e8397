/*
 * Finds offers by id, checks that their prices can be paid and their rewards granted, then pays
 * and grants in that order. TryReceiveRewards records the outcome in the ReceivedOffers dictionary
 * and in the store, then notifies listeners. The dictionary is filled from the store at
 * construction, so IsOfferReceived reads memory alone.
 */
using Client.Common;
using Client.Services.Payments;
using Engine.Diagnostics;
using Engine.Preferences;

namespace Client.Services.Offers;

/// <summary>
/// The configured offers. Received offers are kept in the "@OFFERS_SERVICE" store, so a bought no-ads or
/// subscription offer stays received across restarts.
/// </summary>
public class OffersService : IOffersService
{
    /// <summary>
    /// Together with the storage key this locates the saved results; changing either leaves earlier
    /// ones unread.
    /// </summary>
    private const string KEY_PREFIX = "@OFFERS_SERVICE";
    private const string STORAGE_KEY = "storage";

    private readonly OffersConfig _offersConfig;
    private readonly IRewardsService _rewardsService;
    private readonly IPurchasesService _purchasesService;
    private readonly DictionaryStorage<bool> _storage;

    public OffersService(OffersConfig offersConfig, IRewardsService rewardsService, IPurchasesService purchasesService, IPreferences preferences)
    {
        _offersConfig = offersConfig;
        _rewardsService = rewardsService;
        _purchasesService = purchasesService;
        _storage = new DictionaryStorage<bool>(preferences, KEY_PREFIX, STORAGE_KEY);
        ReceivedOffers.Value = _storage.ToDictionary();
    }

    public RxProperty<Dictionary<string, bool>> ReceivedOffers { get; } = new();

    public bool CanReceiveOffer(string offerId) => CanReceiveOffer(GetOffer(offerId));

    // An id the configuration does not hold names nothing that could be received.
    public bool CanReceiveOffer(Offer? offer) =>
        offer is not null && _purchasesService.CanPurchase(offer.GetPrices()) && _rewardsService.CanReceive(offer.GetRewards());

    public async Task<bool> TryReceiveOffer(Offer offer)
    {
        // Rewards that cannot be granted would leave the prices paid for nothing.
        if (!CanReceiveOffer(offer))
            return false;
        // A failed payment returns before the record is touched; only a grant attempt writes it.
        if (!await _purchasesService.TryPurchase(offer.GetPrices()))
            return false;
        return await TryReceiveRewards(offer);
    }

    public Task<bool> TryReceiveOffer(string offerId)
    {
        if (GetOffer(offerId) is { } offer)
            return TryReceiveOffer(offer);
        Log.Error("Offer " + offerId + " not found");
        return Task.FromResult(false);
    }

    public Offer? GetOffer(string offerId)
    {
        // With duplicate ids the first offer in the configuration wins.
        foreach (var offer in _offersConfig.Offers)
        {
            if (string.Equals(offer.id, offerId, StringComparison.Ordinal))
                return offer;
        }
        return null;
    }

    /// <summary>
    /// An id without a record counts as not received.
    /// </summary>
    public bool IsOfferReceived(string offerId) => ReceivedOffers.Value.GetValueOrDefault(offerId);

    /// <summary>
    /// Takes no payment itself. The latest outcome replaces the old one, so a failed grant turns an
    /// earlier true into false.
    /// </summary>
    public async Task<bool> TryReceiveRewards(Offer offer)
    {
        var result = await _rewardsService.TryReceive(offer.GetRewards());
        ReceivedOffers.Value[offer.id] = result;
        _storage.Save(offer.id, result);
        // Changing an entry leaves the property holding the same dictionary, so listeners are told
        // explicitly, after the save.
        ReceivedOffers.ForceInvoke();
        return result;
    }
}
