using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.Rate;

/// <summary>The rating prompts, and the game's store page.</summary>
public class RateUsManager : IRateUsManager
{
    public const string APPLICATION_ID = "com.kerbline.game";
    public const string MARKET_LINK = "market://details?id=" + APPLICATION_ID;
    public const string STORE_WEB_LINK = "https://play.google.com/store/apps/details?id=" + APPLICATION_ID;

    private IRateUsProvider? _provider;

    private IRateUsProvider Provider => _provider ?? throw new InvalidOperationException("The rate-us manager is not initialised.");

    public void Initialize() => _provider ??= PlyxWrapper.UsesDevelopmentProviders ? new RateUsProviderMock() : new RateUsProviderTelvik();

    public bool ShowRateUs() => Provider.ShowRateUs();

    public bool ShowCustomRateUs(int rate) => Provider.ShowCustomRateUs(rate);

    public void ShowRateUsAgain() => Provider.ShowRateUsAgain();

    /// <summary>The store application's page, with the store's web page as its fallback; the kit decides which opens.</summary>
    public void OpenAndroidMarket()
    {
        Telvik.Current.OpenLink("store page", MARKET_LINK);
        Telvik.Current.OpenLink("store web page", STORE_WEB_LINK);
    }
}
