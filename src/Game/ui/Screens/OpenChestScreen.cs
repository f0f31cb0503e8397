/*
 * Plays the opening of the chest service's current chest and lists what it gave. Enabling rewinds
 * both tweens, brings back the open button and clears old rows; pressing the button runs the icon
 * tween, whose end starts the ok button's tween and calls ShowReward. Each applied reward then
 * becomes a ChestItemData through GetItemData and a row in _rows. Rewards and balances are read at
 * that moment, not on enabling, so the chest has to be applied before the tween ends.
 */
using System.Globalization;
using Client.Game.Chests;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.Services.Payments;
using Client.UI.Components;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;

namespace Client.UI.Screens;

/// <summary>
/// A chest just opened: the closed chest with an open button, then, once the chest's animation has played, one row
/// per granted reward and the ok button that closes the screen. Every showing starts with no rows.
/// </summary>
public sealed class OpenChestScreen : BaseScreen
{
    public const string NEW_SKIN = "new skin";
    private const string AMOUNT_FORMAT = "{0}";

    [Inject] private IChestService _chestService = null!;
    [Inject] private ICurrencyService _currencyService = null!;
    [Inject] private List<SkinsConfig> _skinsConfig = null!;
    [Inject] private Container _diContainer = null!;
    [SerializeField] private AnimationButton? _openButton;
    [SerializeField] private AnimationButton? _okButton;
    [SerializeField] private TweenAnimation? _iconAnimation;
    [SerializeField] private TweenAnimation? _okButtonAnimation;
    [SerializeField] private ChestItemView? _chestItemViewPrefab;
    [SerializeField] private Transform? _container;
    private readonly List<ChestItemView> _rows = [];

    public AnimationButton? OpenButton => _openButton;

    public AnimationButton? OkButton => _okButton;

    public IReadOnlyList<ChestItemView> Rows => _rows;

    protected override void OnEnable()
    {
        _iconAnimation?.DoRewind();
        _okButtonAnimation?.DoRewind();
        _openButton?.GameObject.SetActive(true);
        _openButton?.onClick.AddListener(OpenButtonClickHandler);
        _okButton?.onClick.AddListener(OkButtonClickHandler);
        ClearContainer();
    }

    protected override void OnDisable()
    {
        _openButton?.onClick.RemoveListener(OpenButtonClickHandler);
        _okButton?.onClick.RemoveListener(OkButtonClickHandler);
        ClearContainer();
    }

    /// <summary>
    /// Destroys just the rows tracked in _rows; other children of the container stay.
    /// </summary>
    private void ClearContainer()
    {
        foreach (var row in _rows)
            Destroy(row.GameObject);
        _rows.Clear();
    }

    private void OpenButtonClickHandler()
    {
        // Hidden first, so a second press cannot run the sequence again and add the rows twice.
        _openButton?.GameObject.SetActive(false);
        if (_iconAnimation is null)
        {
            IconAnimationComplete();
            return;
        }
        // Set before the restart, so that a tween ending at once still finds its callback.
        _iconAnimation.SetOnComplete(IconAnimationComplete);
        _iconAnimation.DoRestart();
    }

    private void IconAnimationComplete()
    {
        _okButtonAnimation?.DoRestart();
        ShowReward(_chestService.CurrentChestMetaData);
    }

    private void ShowReward(ChestMetaData chestMeta)
    {
        if (_chestItemViewPrefab is null)
            return;
        foreach (var reward in chestMeta.AppliedRewards)
        {
            // The whole list goes along because a range row has to subtract the fixed rewards of
            // its currency.
            var data = GetItemData(reward, chestMeta.AppliedRewards);
            var row = _diContainer.InstantiateTemplate(_chestItemViewPrefab, _container ?? Transform);
            row.Init(data);
            _rows.Add(row);
        }
    }

    /// <summary>
    /// A skin without a matching config gets a row with no icon, and a reward of another type gets
    /// one with an empty title, so the number of rows still equals the number of rewards.
    /// </summary>
    private ChestItemData GetItemData(IReward reward, List<IReward> applied) => reward switch
    {
        CurrencyReward currency => CurrencyItem(currency.currency, currency.amount),
        CurrencyRewardRange range => CurrencyItem(range.currency, RangeGain(range.currency, applied)),
        RandomSkinReward skin => new ChestItemData { sprite = _skinsConfig.Find(c => c.skinType == skin.skinType)?.DefaultIcon, title = NEW_SKIN },
        _ => new ChestItemData { title = string.Empty },
    };

    private ChestItemData CurrencyItem(CurrencyType type, int amount) => new()
    {
        sprite = _currencyService.GetParams(type).defaultIcon,
        title = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, amount),
    };

    /// <summary>
    /// A drawn amount is not kept with its reward, so a range row shows what the chest gave in its currency beyond the
    /// fixed amounts of the same currency: exact while the chest holds one range of that currency.
    /// </summary>
    private int RangeGain(CurrencyType type, List<IReward> applied)
    {
        // With 100 cached, 175 now and a fixed reward of 25, the range gave 175 - 100 - 25 = 50.
        // This holds while the cache is the balance from before the chest and nothing else has
        // moved that currency. For a currency missing from the cache the difference starts at 0.
        var gain = _currencyService.Get(type) - _chestService.CachedCurrency.GetValueOrDefault(type, _currencyService.Get(type));
        foreach (var reward in applied)
        {
            if (reward is CurrencyReward fixedReward && fixedReward.currency == type)
                gain -= fixedReward.amount;
        }
        return gain;
    }

    private void OkButtonClickHandler() => Navigator?.Pop();
}
