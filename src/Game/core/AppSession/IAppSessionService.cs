namespace Client.Services.AppSession;

public interface IAppSessionService
{
    /// <summary>Starts listening for focus changes and counts this session; call once per process.</summary>
    void Initialize();

    /// <summary>The last focus loss in local time, or now when none is recorded.</summary>
    DateTime GetInactiveTime();

    /// <summary>Sessions started so far, this one included once initialised.</summary>
    int GetSessionNumber();
}
