using System.Globalization;
using Client.Services.Currency;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Cheats;

/// <summary>A button of the cheats panel's templates that offers an amount of one currency.</summary>
public sealed class CheatsCurrenciesButtonView : Component
{
    [SerializeField] private Button? _button;
    [SerializeField] private Text? _text;
    private CurrencyType _currencyType;

    /// <summary>Raised with the shown currency when the button is clicked while the view is enabled.</summary>
    public event Action<CurrencyType>? OnPress;

    public void SetCurrency(CurrencyType type, int value)
    {
        _currencyType = type;
        if (_text is not null)
            _text.Value = string.Format(CultureInfo.InvariantCulture, "{0}\n +{1}", type, value);
    }

    protected override void OnEnable() => _button?.OnClick.AddListener(Press);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(Press);

    private void Press() => OnPress?.Invoke(_currencyType);
}
