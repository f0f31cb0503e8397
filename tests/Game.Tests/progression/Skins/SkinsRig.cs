/*
 * Plays three of the roles a SkinsService takes in its constructor (database, purchases and
 * offers) and supplies fakes for the other two. A test describes a catalogue with the price,
 * colour and skin helpers, passes it to Build, then drives the returned service and reads back
 * events, stored keys or records. Every service built from one rig shares its database,
 * preferences, objectives and received offers, which is how state carries over from one start to
 * the next.
 */
using Client.Common;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Skins;
using Client.Services.DataBase;
using Client.Services.Offers;
using Client.Services.Payments;
using Engine.Hosting;
using Engine.Preferences;
using LiteDB;

namespace Game.Tests.progression.Skins;

/// <summary>
/// A skin catalogue over a database in memory and preferences in memory that outlive it, so <see cref="Build"/>
/// again is the next start. Payments succeed unless the test says otherwise; objective events and received offers
/// are the test's.
/// </summary>
internal sealed class SkinsRig(HeadlessHost host) : IDisposable, IDataBaseService, IPurchasesService, IOffersService
{
    public SkinsRig()
        : this(new HeadlessHost())
    {
    }

    /// <summary>The host the rig runs on; disposed with the rig.</summary>
    public HeadlessHost Host { get; } = host;

    public InMemoryPreferences Preferences { get; } = new();

    public LiteDatabase Instance { get; } = new(":memory:");

    public FakeObjectivesService Objectives { get; } = new();

    /// <summary>The names of the objective events sent, in order.</summary>
    public List<string> Events => Objectives.Events.ConvertAll(e => e.Name);

    public bool PaymentResult { get; set; } = true;

    /// <summary>
    /// IsOfferReceived reads this dictionary at call time, so a test may replace the whole value
    /// after a service has been built.
    /// </summary>
    public RxProperty<Dictionary<string, bool>> ReceivedOffers { get; } = new() { Value = [] };

    public static Price Free => new(new FreePrice());

    public static Price Manual => new(new ManualPrice());

    public static Price Coins(int amount) => new(new CurrencyPrice { amount = amount });

    public static Price Ads(int count) => new(new AdsPrice { watchAdsCount = count });

    public static Price Offer(string offer) => new(new OfferPrice { offer = offer });

    public static SkinParams Skin(string id, Price price, params SkinMaterialParams[] colours) =>
        new() { id = id, unlockPrice = price, modelReference = new SkinModelReference("templates/skins/" + id), materials = [.. colours] };

    public static SkinMaterialParams Colour(string id, Price price) => new() { id = id, unlockPrice = price };

    /// <summary>
    /// The first skin passed becomes firstSkinId, so argument order matters; with no skins the id
    /// is empty.
    /// </summary>
    public static SkinsConfig Config(SkinType type, params SkinParams[] skins) =>
        new() { skinType = type, firstSkinId = skins.Length > 0 ? skins[0].id : "", skins = [.. skins] };

    public SkinsService Build(params SkinsConfig[] configs) => new([.. configs], this, Objectives, this, this, Preferences);

    public static void DropAll(LiteDatabase database)
    {
        // ToList takes the names before the first drop, so the loop does not enumerate a listing
        // that it is changing.
        foreach (var name in database.GetCollectionNames().ToList())
            database.DropCollection(name);
    }

    public void DeleteAll() => DropAll(Instance);

    /// <summary>
    /// Gives the raw stored text: a string value comes back with its JSON quotes, so skin A reads
    /// as "A", quotes included.
    /// </summary>
    public string Stored(string key) => Preferences.GetString(key);

    /// <summary>
    /// The price is ignored in all four purchase methods; only PaymentResult decides, and it is
    /// read at the time of the call.
    /// </summary>
    public bool CanPurchase(IPrice? price) => PaymentResult;

    public bool CanPurchase(IReadOnlyList<IPrice> prices) => PaymentResult;

    public Task<bool> TryPurchase(IPrice? price) => Task.FromResult(PaymentResult);

    public Task<bool> TryPurchase(IReadOnlyList<IPrice> prices) => Task.FromResult(PaymentResult);

    public string GetPriceString(IPrice? price) => "";

    public bool CanReceiveOffer(string offerId) => false;

    public bool CanReceiveOffer(Offer? offer) => false;

    public Task<bool> TryReceiveOffer(Offer offer) => Task.FromResult(false);

    public Task<bool> TryReceiveOffer(string offerId) => Task.FromResult(false);

    public Offer? GetOffer(string offerId) => null;

    /// <summary>
    /// An offer missing from the dictionary counts as not received, since the default for bool is
    /// false.
    /// </summary>
    public bool IsOfferReceived(string offerId) => ReceivedOffers.Value.GetValueOrDefault(offerId);

    public Task<bool> TryReceiveRewards(Offer offer) => Task.FromResult(false);

    public void Dispose()
    {
        Instance.Dispose();
        Host.Dispose();
    }
}
