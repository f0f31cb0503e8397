/*
 * Shows one currency's balance as a number that counts up or down. The injected Construct stores
 * the service and subscribes UpdateCurrency, which Start also calls once and which runs a tween
 * from _currentValue to the balance, with ShowValue writing each step. _currentValue holds the
 * balance last aimed at, not the number on screen.
 */
using System.Globalization;
using Client.Services.Currency;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// One currency's balance, counted to the new balance whenever any currency changes. It follows the changes for its
/// whole life, also while disabled, so a bar shown again already reads the current balance.
/// </summary>
public sealed class CurrencyBar : Component
{
    [SerializeField] private CurrencyType _currencyType;
    [SerializeField] private Text? _valueText;
    [SerializeField] private float _animCounterDuration = 0.5f;
    private SignalBus? _signalBus;
    private ICurrencyService? _currencyService;
    private int _currentValue;
    private Action<int>? _showValue;

    public CurrencyType CurrencyType => _currencyType;

    public Text? ValueText => _valueText;

    [Inject]
    public void Construct(SignalBus signalBus, ICurrencyService currencyService)
    {
        _signalBus = signalBus;
        _currencyService = currencyService;
        _signalBus.Subscribe<CurrencyUpdateSignal>(UpdateCurrency);
    }

    protected override void OnEnable()
    {
        // Moves only the starting point of the next count; the text is left to ShowValue.
        if (_currencyService is not null)
            _currentValue = _currencyService.Get(_currencyType);
    }

    protected override void Start() => UpdateCurrency();

    protected override void OnDestroy() => _signalBus?.Unsubscribe<CurrencyUpdateSignal>(UpdateCurrency);

    private void UpdateCurrency()
    {
        if (_currencyService is null)
            return;
        var end = _currencyService.Get(_currencyType);
        _showValue ??= ShowValue;
        // The counter is tagged with this component below, so this stops the previous count before
        // two of them write the same text.
        Tweens.Kill(this);
        Tweens.Counter(_currentValue, end, _animCounterDuration, _showValue).SetTarget(this);
        // Set at once, not when the tween ends: a change in mid-count starts from the previous
        // target.
        _currentValue = end;
    }

    private void ShowValue(int value)
    {
        if (_valueText is not null)
            _valueText.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
