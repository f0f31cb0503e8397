using Engine.Scenes;
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper;

/// <summary>The kit-backed provider: starts the kit, makes the managers at once and polls the kit once per frame until it is ready.</summary>
public class ProviderTelvik : ProviderBase, IUpdate
{
    private bool _waitsForKit;

    public override void Initialize()
    {
        TelvikApp.Init(Telvik.Current);
        Telvik.Current.AttachOverlay(Transform);
        StartManagers(analyticsBeforeAds: false);
        _waitsForKit = true;
        CheckIsTelvikInit();
    }

    public void Update() => CheckIsTelvikInit();

    private void CheckIsTelvikInit()
    {
        if (!_waitsForKit || !Telvik.Current.IsInitialized)
            return;
        _waitsForKit = false;
        Enabled = false;
        RaiseInitialized();
    }
}
