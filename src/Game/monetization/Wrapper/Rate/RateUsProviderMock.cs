namespace Plyx.Wrapper.Rate;

/// <summary>Development rating: a prompt request only unlocks the mock banner.</summary>
public class RateUsProviderMock : IRateUsProvider
{
    public const string SHOW_RATE_US_DEV_BUILD = "ShowRateUsDevBuild";

    public bool ShowRateUs()
    {
        PlyxWrapper.Host.Preferences.SetInt(SHOW_RATE_US_DEV_BUILD, 1);
        return false;
    }

    public bool ShowCustomRateUs(int rate) => ShowRateUs();

    public void ShowRateUsAgain()
    {
    }
}
