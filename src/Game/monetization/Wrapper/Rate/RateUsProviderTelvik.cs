/*
 * Passes rating requests to the current Telvik kit and returns its answers.
 */
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Rate;

/// <summary>The kit's rating prompts.</summary>
public class RateUsProviderTelvik : IRateUsProvider
{
    public const string RATE_APP_AGAIN_EVENT = "rate_app_again";

    public bool ShowRateUs() => Telvik.Current.ShowRateAppPopup();

    public bool ShowCustomRateUs(int rate) => Telvik.Current.ShowCustomRateAppPopup(rate);

    public void ShowRateUsAgain()
    {
        // Tracked before the popup call, so the event records the request; the popup's result is
        // dropped.
        Telvik.Current.Track("trackEvent", RATE_APP_AGAIN_EVENT);
        Telvik.Current.ShowRateAppPopup();
    }
}
