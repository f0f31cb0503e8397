/*
 * Rating contract; in RateUsManager the prompts throw until Initialize has run.
 */
namespace Plyx.Wrapper.Rate;

public interface IRateUsManager
{
    void Initialize();

    bool ShowRateUs();

    bool ShowCustomRateUs(int rate);

    void ShowRateUsAgain();

    void OpenAndroidMarket();
}
