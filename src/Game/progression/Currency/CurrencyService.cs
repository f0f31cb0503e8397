namespace Client.Services.Currency;

/// <summary>Interim stand-in for the currency service: there are no balances yet.</summary>
public class CurrencyService : ICurrencyService;
