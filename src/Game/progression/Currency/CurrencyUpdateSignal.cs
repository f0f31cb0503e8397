namespace Client.Services.Currency;

/// <summary>A currency balance changed.</summary>
public readonly struct CurrencyUpdateSignal;
