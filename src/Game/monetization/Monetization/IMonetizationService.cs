namespace Client.Services.Monetization;

public interface IMonetizationService
{
    /// <summary>Counts the placement and runs the monetization actions whose rules match it, one after another.</summary>
    Task SendEvent(string placement);
}
