using Engine.Application;

namespace Client.Game.Chests;

/// <summary>The device's clock and network state as the chests read them; the device clock is trusted.</summary>
public sealed class TimeService
{
    private readonly IApplicationInfo _application;
    private readonly TimeProvider _clock;

    public TimeService(IApplicationInfo application, TimeProvider? clock = null)
    {
        _application = application;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>True when the device reports a network up.</summary>
    public bool HasInternet => _application.IsInternetReachable;

    /// <summary>The device clock's current UTC time, at once.</summary>
    public Task<DateTime> GetTimeUTC() => Task.FromResult(_clock.GetUtcNow().UtcDateTime);
}
