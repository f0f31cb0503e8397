/*
 * Names the currencies; CurrencyService keys saved balances by these numbers, so renumbering
 * detaches them.
 */
namespace Client.Services.Currency;

public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
    Energy = 2,
}
