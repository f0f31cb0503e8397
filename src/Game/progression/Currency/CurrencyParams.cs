using Engine.UI;

namespace Client.Services.Currency;

/// <summary>One currency's configured start balance and icon.</summary>
public struct CurrencyParams
{
    /// <summary>The balance given on the first start.</summary>
    public int defaultValue;

    /// <summary>Shown by price buttons and the chest-opening screen.</summary>
    public Sprite? defaultIcon;
}
