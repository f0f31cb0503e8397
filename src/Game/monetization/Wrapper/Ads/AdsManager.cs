using Engine.Scenes;
using Plyx.Wrapper.Other;

namespace Plyx.Wrapper.Ads;

/// <summary>Applies the three switches in front of the advertising provider and turns its callbacks into events.</summary>
public class AdsManager : IAdsManager
{
    public const string OBJECT_NAME = "PlyxWrapperAds";

    private IAdsProvider? _provider;

    public event Action? OnInterstitialClose;

    public event Action<bool>? OnRewardedStateClose;

    public bool IsBannerEnable
    {
        get => Provider.IsBannerEnable;
        set
        {
            Provider.IsBannerEnable = value;
            if (!value)
                HideBanner();
        }
    }

    public bool IsInterstitialEnable
    {
        get => Provider.IsInterstitialEnable;
        set => Provider.IsInterstitialEnable = value;
    }

    public bool IsRewardedEnable
    {
        get => Provider.IsRewardedEnable;
        set => Provider.IsRewardedEnable = value;
    }

    private IAdsProvider Provider => _provider ?? throw new InvalidOperationException("The advertising manager is not initialised.");

    public void Initialize()
    {
        if (_provider is not null)
            return;
        Initialize(PersistentObject.Create(OBJECT_NAME));
    }

    public void Initialize(GameObject gameObject)
    {
        if (_provider is not null)
            return;
        _provider = PlyxWrapper.UsesDevelopmentProviders
            ? gameObject.AddComponent<AdsProviderMock>()
            : gameObject.AddComponent<AdsProviderTelvik>();
        _provider.InterstitialClose = OnProviderInterstitialClose;
        _provider.RewardedStateClose = OnProviderRewardedClose;
        _provider.Initialize();
    }

    public void ShowBanner()
    {
        if (IsBannerEnable)
            Provider.ShowBanner();
    }

    public void HideBanner() => Provider.HideBanner();

    public bool ShowInterstitial(string placement) => IsInterstitialEnable && Provider.ShowInterstitial(placement);

    public bool IsRewardedAvailable(string placement) => Provider.IsRewardedAvailable(placement);

    public bool IsInterstitialAvailable(string placement) => Provider.IsInterstitialAvailable(placement);

    public void ShowRewardedVideo(string placement)
    {
        // With rewarded videos switched off the reward is granted without a video.
        if (IsRewardedEnable)
            Provider.ShowRewardedVideo(placement);
        else
            OnProviderRewardedClose(true);
    }

    private void OnProviderInterstitialClose() => OnInterstitialClose?.Invoke();

    private void OnProviderRewardedClose(bool earned) => OnRewardedStateClose?.Invoke(earned);
}
