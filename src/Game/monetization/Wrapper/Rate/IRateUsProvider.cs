/*
 * Lets RateUsManager use mock or kit prompts through one contract.
 */
namespace Plyx.Wrapper.Rate;

public interface IRateUsProvider
{
    bool ShowRateUs();

    bool ShowCustomRateUs(int rate);

    void ShowRateUsAgain();
}
