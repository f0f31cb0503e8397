namespace Client.Services.Currency;

/// <summary>The player's currency balances; its operations arrive with the currency service.</summary>
public interface ICurrencyService;
