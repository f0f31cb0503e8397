namespace Client.Services.Currency;

/// <summary>Currency settings made in the editor; the currencies arrive with the currency service.</summary>
public sealed class CurrencyConfig;
