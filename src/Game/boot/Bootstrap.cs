/*
 * Runs two start-up services in a fixed order from the container's initialize call;
 * BootstrapInstaller binds it non-lazily, so it is built without another class asking for it.
 */
using Client.Services.Ads;
using Client.Services.AppSession;
using Engine.Async;
using Engine.Injection;

namespace Client.Startup;

/// <summary>The project's start-up chain: counts the session, then readies advertising. Nothing waits for it.</summary>
public class Bootstrap : IInitializable
{
    private readonly IAdsService _adsService;
    private readonly IAppSessionService _appSessionService;

    public Bootstrap(IAdsService adsService, IAppSessionService appSessionService)
    {
        _adsService = adsService;
        _appSessionService = appSessionService;
    }

    public virtual void Initialize() => InitializeAsync().Forget(this);

    private async Task InitializeAsync()
    {
        // Runs before the first await, so the session is counted by the time Initialize returns.
        _appSessionService.Initialize();
        await _adsService.Initialize();
    }
}
