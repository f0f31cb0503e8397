using Client.Common;
using Engine.Scenes;

namespace Client.Services.Currency;

/// <summary>The known currencies and which of them count as hard currency in the change signal.</summary>
/// <remarks>Saved in private fields because others read them only through the properties of the same names.</remarks>
public sealed class CurrencyConfig
{
    [SerializeField] private SerializedDictionary<CurrencyType, CurrencyParams> _currencies = [];
    [SerializeField] private List<CurrencyType> _hardCurrencies = [CurrencyType.Hard];

    public CurrencyConfig()
    {
    }

    public CurrencyConfig(IDictionary<CurrencyType, CurrencyParams> currencies)
    {
        _currencies = new SerializedDictionary<CurrencyType, CurrencyParams>(currencies);
    }

    public IReadOnlyDictionary<CurrencyType, CurrencyParams> Currencies => _currencies;

    public IReadOnlyList<CurrencyType> HardCurrencies => _hardCurrencies;
}
