namespace Client.Services.Monetization;

/// <summary>
/// Interim stand-in for the monetization service: no placement has actions yet, so every event completes at once.
/// </summary>
public class MonetizationService : IMonetizationService
{
    public Task SendEvent(string placement) => Task.CompletedTask;
}
