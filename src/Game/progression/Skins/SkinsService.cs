/*
 * Joins three sources by id: configurations give prices, models and colours, database records give
 * unlock state, and the preference store gives the current skin and colour of each type. An item
 * is selectable only when its record is opened and a configuration still lists it. A purchase runs
 * from the purchases service to the record and then to the objectives service, and leaves the
 * current selection alone. Selection only writes the preference store, whose observables carry the
 * change to listeners. Records are changed in memory first and reach the database through an
 * update inside a transaction.
 */
using System.Globalization;
using Client.Common;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Services.DataBase;
using Client.Services.Objectives;
using Client.Services.Offers;
using Client.Services.Payments;
using Engine.Async;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Scenes;

namespace Client.Game.Skins;

/// <summary>
/// The skin catalogue. At construction it reconciles the stored records with the configurations: missing records are
/// made, offer-priced ones closed again (offers start each run inactive) and then reopened for the offers the player
/// has received, free and first skins opened, the current skin and colour of each type checked, and records of skins
/// no longer configured removed. It keeps the current ids in the preference store and opens, selects and sells skins.
/// </summary>
public sealed class SkinsService : ISkinsService
{
    /// <summary>
    /// The current ids persist under these two keys, so renaming one leaves the ids saved earlier
    /// unread and the types start again from their first skin.
    /// </summary>
    public const string KEY_CURRENT_SKIN_ID = "@SKINS_SERVICE/CURRENT_SKIN_ID";
    public const string KEY_CURRENT_SKIN_COLOR_ID = "@SKINS_SERVICE/CURRENT_SKIN_COLOR_ID";
    public const string PURCHASE_SKIN = Objectives.PURCHASE_SKIN;
    private const string STORAGE_KEY = "storage";

    /// <summary>
    /// Keyed by the number of the skin type and kept in insertion order, which is the order the
    /// lookups search in.
    /// </summary>
    private readonly OrderedDictionary<int, SkinsConfig> _skinsConfigs = [];
    private readonly DictionaryStorage<string> _storageCurrentSkin;
    private readonly DictionaryStorage<string> _storageCurrentSkinColor;
    private readonly SkinRecords _database;
    private readonly IPurchasesService _purchasesService;
    private readonly IObjectivesService _objectivesService;
    private readonly IOffersService _offersService;

    public SkinsService(List<SkinsConfig> skinsConfigs, IDataBaseService dataBaseService, IObjectivesService objectivesService,
        IPurchasesService purchasesService, IOffersService offersService, IPreferences preferences)
    {
        _purchasesService = purchasesService;
        _objectivesService = objectivesService;
        // Must be set before the loop below, which already reads the received offers.
        _offersService = offersService;
        foreach (var config in skinsConfigs)
        {
            // The first configuration of a type wins. The later one is only logged, and its skins
            // take no part in lookups, reconciliation or offers, which all go through this
            // dictionary.
            if (!_skinsConfigs.TryAdd((int)config.skinType, config))
                Log.Error($"A second skins configuration of type {config.skinType} is left out.");
        }
        _database = new SkinRecords(dataBaseService.Instance);
        _storageCurrentSkin = new DictionaryStorage<string>(preferences, KEY_CURRENT_SKIN_ID, STORAGE_KEY);
        _storageCurrentSkinColor = new DictionaryStorage<string>(preferences, KEY_CURRENT_SKIN_COLOR_ID, STORAGE_KEY);
        foreach (var (type, config) in _skinsConfigs)
        {
            var key = Key(type);
            if (!_storageCurrentSkin.Has(key))
                _storageCurrentSkin.Save(key, config.firstSkinId);
            // An empty colour is one a skin without a free colour left, or the observable's placeholder.
            if (string.IsNullOrEmpty(_storageCurrentSkinColor.Get(key, "")))
                SaveFreeMaterial(config, _storageCurrentSkin.Get(key, config.firstSkinId));
            // The order matters: records must exist and offer items be closed before received
            // offers reopen them, and the current skin is checked only after that, so a skin from
            // a received offer still counts as opened.
            InitializeConfigItems(config);
            // Repeated for each configuration because it opens offer items of all types: what it
            // opens for a later type is closed again when that type's own items are initialised,
            // and the next pass restores it.
            RestoreReceivedOffers();
            InitializeCurrentItems(config);
            RemoveUnavailableItems(config);
            // Subscribed last, so a fallback skin saved by the steps above is not first announced
            // to this listener as a change.
            GetCurrentSkinRx(config.skinType).Subscribe(LoadSkinModel);
        }
    }

    /// <summary>
    /// Held in memory only and empty at each start; the records an offer opened stay opened in the
    /// database until the next start closes them.
    /// </summary>
    public List<string> ActiveOffers { get; } = [];

    public bool IsPremiumEnable => false;

    public RxProperty<string> GetCurrentSkinRx(SkinType skinType) => GetRx(_storageCurrentSkin, skinType);

    public RxProperty<string> GetCurrentSkinMaterialRx(SkinType skinType) => GetRx(_storageCurrentSkinColor, skinType);

    public SkinData[] GetAllSkins() => _database.AllSkins();

    /// <summary>
    /// A missing skin, a missing reference or an empty guid each give a completed task with no
    /// model, and no load is started.
    /// </summary>
    public Task<T?> GetSkinModel<T>(string skinId) where T : Component =>
        GetSkinParams(skinId)?.modelReference is { AssetGuid.Length: > 0 } reference
            ? reference.TryToLoadAssetAsync<T>()
            : Task.FromResult<T?>(null);

    public SkinData? GetSkin(string skinId) => _database.FindSkin(skinId);

    public SkinMaterialData? GetSkinMaterial(string colorId) => _database.FindMaterial(colorId);

    public SkinParams? GetSkinParams(string skinId)
    {
        foreach (var config in _skinsConfigs.Values)
        {
            if (config.GetSkin(skinId) is { } skin)
                return skin;
        }
        return null;
    }

    public SkinMaterialParams? GetSkinMaterialParams(string skinId, string materialId) =>
        GetSkinParams(skinId)?.materials.Find(material => material.id == materialId);

    /// <summary>The colour's configuration, looked up in the configuration of the skin its record is linked to.</summary>
    public SkinMaterialParams? GetSkinColorParams(SkinMaterialData skinMaterialData) =>
        skinMaterialData.Skin is { } skin ? GetSkinMaterialParams(skin.Id, skinMaterialData.Id) : null;

    public bool CanSelectSkin(string skinId) =>
        GetSkin(skinId) is { Data.State: UnlockState.Opened } && GetSkinParams(skinId) is not null;

    /// <summary>
    /// The configuration check matters for a colour dropped from a skin that is still configured:
    /// start-up removes colours by their skin, so such a record can remain opened.
    /// </summary>
    public bool CanSelectSkinMaterial(string materialId) =>
        GetSkinMaterial(materialId) is { Data.State: UnlockState.Opened } material && GetSkinColorParams(material) is not null;

    public bool CanPurchaseSkin(string skinId) =>
        GetSkinParams(skinId) is { } skin && _purchasesService.CanPurchase(skin.unlockPrice?.Value);

    /// <summary>
    /// Colours are configured inside their skin, so the record is needed first to learn which skin
    /// to search.
    /// </summary>
    public bool CanPurchaseSkinMaterial(string colorId) =>
        GetSkinMaterial(colorId) is { } material && GetSkinColorParams(material) is { } colour
        && _purchasesService.CanPurchase(colour.unlockPrice?.Value);

    public bool OpenAndSelectSkin(string skinId)
    {
        if (GetSkin(skinId) is not { } skin)
            return false;
        // Read before opening, because Open changes this same record. A closed skin sends the
        // purchase event once; selecting an already opened one sends none.
        var state = skin.Data.State;
        _database.Write(() => Open(skin));
        _storageCurrentSkin.Save(skin.TypeKey, skinId);
        if (state != UnlockState.Opened)
            _objectivesService.SendEvent(Objectives.PURCHASE_SKIN);
        return true;
    }

    /// <summary>
    /// A closed, unrecorded or unconfigured skin stops at the first check and gives false without a
    /// log entry.
    /// </summary>
    public bool TrySelectSkin(string skinId) =>
        CanSelectSkin(skinId) && TrySelect(skinId, GetSkin(skinId), _storageCurrentSkin);

    public bool TrySelectSkinMaterial(string colorId) =>
        CanSelectSkinMaterial(colorId) && TrySelect(colorId, GetSkinMaterial(colorId), _storageCurrentSkinColor);

    public Task<bool> TryPurchaseSkin(string skinId) => TryPurchase(skinId, GetSkin(skinId), GetSkinParams(skinId));

    public Task<bool> TryPurchaseSkinMaterial(string colorId)
    {
        var material = GetSkinMaterial(colorId);
        return TryPurchase(colorId, material, material is null ? null : GetSkinColorParams(material));
    }

    public void AddActiveOffer(string offerId)
    {
        // Only the listing is skipped for a known offer; the opening below runs on every call,
        // which the repeated restore at start-up relies on.
        if (!ActiveOffers.Contains(offerId))
            ActiveOffers.Add(offerId);
        var skinIds = new List<string>();
        var colourIds = new List<string>();
        foreach (var config in _skinsConfigs.Values)
        {
            foreach (var skin in config.skins)
            {
                if (IsOfferPrice(skin.unlockPrice, offerId))
                    skinIds.Add(skin.id);
                foreach (var colour in skin.materials)
                {
                    if (IsOfferPrice(colour.unlockPrice, offerId))
                        colourIds.Add(colour.id);
                }
            }
        }
        // Skins and colours are written in separate transactions, and an empty list starts none.
        if (skinIds.Count > 0)
            _database.Write(() => OpenOfferRecords(skinIds, _database.FindSkin));
        if (colourIds.Count > 0)
            _database.Write(() => OpenOfferRecords(colourIds, _database.FindMaterial));
    }

    /// <summary>
    /// Must give the same text as the records' TypeKey, since both address the same store items:
    /// Skateboard is 1 and its key is "1".
    /// </summary>
    private static string Key(int type) => type.ToString(CultureInfo.InvariantCulture);

    private static string Key(SkinType type) => Key((int)type);

    private static bool IsFreePrice(Price? price) => price?.Value is FreePrice;

    private static bool IsOfferPrice(Price? price, string offerId) => price?.Value is OfferPrice offer && offer.offer == offerId;

    // The only reader of the stores' observables: an absent item is saved empty first, so there is one to observe.
    private static RxProperty<string> GetRx(DictionaryStorage<string> storage, SkinType skinType)
    {
        var key = Key(skinType);
        if (!storage.Has(key))
            storage.Save(key, "");
        return storage.GetRx(key);
    }

    /// <summary>
    /// Changes only the object in memory; the caller has to update the record for it to be stored.
    /// </summary>
    private static void SetOpened(ISkinSource record) => record.Data.StateRaw = (int)UnlockState.Opened;

    private void Open(ISkinSource record)
    {
        SetOpened(record);
        _database.Update(record);
    }

    private void OpenOfferRecords(List<string> ids, Func<string, ISkinSource?> find)
    {
        foreach (var id in ids)
        {
            // The configuration chose the ids by today's price, but the stored kind decides. A
            // record made while the item had a currency price keeps type 10 and is passed over
            // even if the item now has an offer price.
            if (find(id) is { Data.Type: UnlockType.Offer } record)
                Open(record);
        }
    }

    private static bool TrySelect(string id, ISkinSource? skinSource, DictionaryStorage<string> storage)
    {
        if (skinSource is null)
        {
            Log.Warning("Select Error: Skin/SkinColor '" + id + "' not found");
            return false;
        }
        // Selecting the current id again succeeds without a save.
        if (storage.Get(skinSource.TypeKey, "") != id)
            storage.Save(skinSource.TypeKey, id);
        return true;
    }

    private async Task<bool> TryPurchase(string id, ISkinSource? skinSource, ISkinUnlockable? skinUnlockable)
    {
        if (skinSource is null || skinUnlockable is null)
        {
            Log.Warning("Purchase Error: Skin/SkinColor '" + id + "' not found");
            return false;
        }
        // Payment comes first, so a refused or failed purchase leaves the record as it was.
        if (!await _purchasesService.TryPurchase(skinUnlockable.UnlockPrice?.Value))
            return false;
        // With three ads to watch, the first two purchases store 2 and 1 and return false although
        // the ad was counted; the third stores 0, falls through and opens the item.
        if (skinSource.Data.Type == UnlockType.Rewarded)
        {
            await _database.WriteAsync(() =>
            {
                skinSource.Data.ProgressAds--;
                _database.Update(skinSource);
            });
            // An ad counts toward the item; it opens only with the last one.
            if (_database.Reload(skinSource) is { Data.ProgressAds: > 0 })
                return false;
        }
        await _database.WriteAsync(() => Open(skinSource));
        _objectivesService.SendEvent(skinSource is SkinMaterialData ? Objectives.PURCHASE_SKIN_COLOR : Objectives.PURCHASE_SKIN);
        return true;
    }

    /// <summary>
    /// Starts the load without waiting and makes no use of the loaded template here.
    /// </summary>
    private void LoadSkinModel(string skinId) => GetSkinModel<SkinModel>(skinId).Forget(this);

    // A skin without a free colour leaves the type without a current colour rather than stopping the catalogue.
    private void SaveFreeMaterial(SkinsConfig config, string skinId)
    {
        if (config.GetFreeMaterial(skinId) is { } free)
            _storageCurrentSkinColor.Save(Key(config.skinType), free.id);
        else
            Log.Error($"Skin '{skinId}' has no free colour; no current {config.skinType} colour is stored.");
    }

    /// <summary>
    /// One transaction covers the whole configuration, so an exception part-way keeps none of its
    /// changes.
    /// </summary>
    private void InitializeConfigItems(SkinsConfig config) => _database.Write(() =>
    {
        foreach (var skinParams in config.skins)
        {
            var skin = _database.FindSkin(skinParams.id);
            if (skin is null)
            {
                skin = new SkinData(skinParams, config.skinType);
                _database.Add(skin);
            }
            // Closing precedes opening, so a first skin with an offer price goes from opened to
            // closed and back, and ends opened.
            CloseOffer(skin);
            if (skin.Id == config.firstSkinId || IsFreePrice(skinParams.unlockPrice))
                SetOpened(skin);
            _database.Update(skin);
            foreach (var colourParams in skinParams.materials)
            {
                var colour = _database.FindMaterial(colourParams.id);
                if (colour is null)
                {
                    // The skin already has its record here, so adding the colour inserts only the
                    // colour.
                    colour = new SkinMaterialData(colourParams, skin);
                    _database.Add(colour);
                }
                CloseOffer(colour);
                // Colours have no counterpart to the first skin: here only a free price opens one.
                if (IsFreePrice(colourParams.unlockPrice))
                    SetOpened(colour);
                _database.Update(colour);
            }
        }
    });

    // No offer is active while the catalogue is being built.
    private static void CloseOffer(ISkinSource record)
    {
        // Other kinds keep their stored state, so bought and ad-opened items survive a restart.
        if (record.Data is { Type: UnlockType.Offer, State: UnlockState.Opened })
            record.Data.StateRaw = (int)UnlockState.Closed;
    }

    // Offers the player has bought stay bought: the offers service keeps them across starts, so they open again.
    private void RestoreReceivedOffers()
    {
        if (_offersService.ReceivedOffers.Value is not { } received)
            return;
        foreach (var (offerId, isReceived) in received)
        {
            if (isReceived)
                AddActiveOffer(offerId);
        }
    }

    private void InitializeCurrentItems(SkinsConfig config)
    {
        var key = Key(config.skinType);
        var currentId = _storageCurrentSkin.Get(key, "");
        // A current skin the configuration dropped is as unselectable as a closed one.
        if (GetSkin(currentId) is { Data.State: UnlockState.Opened } && config.GetSkin(currentId) is not null)
            return;
        // Records come in the order they were added, so the fallback is the earliest opened skin
        // of this type that is still configured; with none, the first skin is used.
        var fallback = Array.Find(GetAllSkins(), skin =>
            skin.Type == (int)config.skinType && skin.Data.State == UnlockState.Opened && config.GetSkin(skin.Id) is not null);
        var skinId = fallback?.Id ?? config.firstSkinId;
        _storageCurrentSkin.Save(key, skinId);
        // The old colour belonged to the replaced skin, so the new skin's free colour takes its
        // place.
        SaveFreeMaterial(config, skinId);
    }

    private void RemoveUnavailableItems(SkinsConfig config)
    {
        var type = (int)config.skinType;
        // The type test protects other types: this configuration does not know their skins and
        // would otherwise count them as dropped.
        var skins = Array.FindAll(GetAllSkins(), skin => skin.Type == type && config.GetSkin(skin.Id) is null);
        // Gathered before any deletion, because the filter reads the type from the linked skin
        // record.
        var colours = _database.AllMaterials().FindAll(colour => colour.Skin is { } skin && skin.Type == type && config.GetSkin(skin.Id) is null);
        if (skins.Length == 0 && colours.Count == 0)
            return;
        _database.Write(() =>
        {
            foreach (var skin in skins)
                _database.Delete(skin);
            foreach (var colour in colours)
                _database.Delete(colour);
        });
    }
}
