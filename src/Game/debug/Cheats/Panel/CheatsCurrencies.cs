/*
 * Adds currency from a dropdown, an amount field and a button. The handlers are attached while the
 * component is enabled; the first two store the selected currency and the parsed amount, and the
 * button passes both to the currency service. The displayed balance is read afresh on enabling, on
 * a new selection and after an addition.
 */
using System.Globalization;
using Client.Services.Currency;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Cheats;

/// <summary>The cheats panel's currency section: adds the typed amount (1 to 999999) of the chosen currency.</summary>
public sealed class CheatsCurrencies : Component
{
    public const string PLACEMENT = "cheats";
    public const int MIN_AMOUNT = 1;
    public const int MAX_AMOUNT = 999999;

    /// <summary>
    /// The dropdown options are made from this array in its order, so a dropdown index is also an
    /// index here.
    /// </summary>
    private static readonly CurrencyType[] Currencies = Enum.GetValues<CurrencyType>();

    [SerializeField] private Dropdown? _dropdown;
    [SerializeField] private InputField? _input;
    [SerializeField] private Button? _button;
    [SerializeField] private Text? _nowText;
    private ICurrencyService? _currencyService;
    private CurrencyType _selectedCurrency;
    private int _inputValue;

    [Inject]
    public void Construct(ICurrencyService currencyService) => _currencyService = currencyService;

    protected override void OnEnable()
    {
        _dropdown?.OnValueChanged.AddListener(OnCurrencyChanged);
        _input?.OnValueChanged.AddListener(OnInputChanged);
        _button?.OnClick.AddListener(OnAdd);
        _dropdown?.SetOptions(Currencies.Select(c => c.ToString()));
        ShowBalance();
    }

    protected override void OnDisable()
    {
        _dropdown?.OnValueChanged.RemoveListener(OnCurrencyChanged);
        _input?.OnValueChanged.RemoveListener(OnInputChanged);
        _button?.OnClick.RemoveListener(OnAdd);
        _dropdown?.SetOptions([]);
    }

    private void OnCurrencyChanged(int index)
    {
        _selectedCurrency = Currencies[index];
        ShowBalance();
    }

    private void OnInputChanged(string text)
    {
        // Text that is no int, such as an empty field or 99999999999, leaves the last accepted
        // amount in place.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return;
        _inputValue = Math.Clamp(value, MIN_AMOUNT, MAX_AMOUNT);
        // Writes the limited number back, so 0 shows as 1; notifying here would call this handler
        // again.
        _input!.SetTextWithoutNotify(_inputValue.ToString(CultureInfo.InvariantCulture));
    }

    private void OnAdd()
    {
        _currencyService!.Add(_selectedCurrency, _inputValue, PLACEMENT);
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (_nowText is not null)
            _nowText.Value = string.Format(CultureInfo.InvariantCulture, "now have: {0}", _currencyService!.Get(_selectedCurrency));
    }
}
