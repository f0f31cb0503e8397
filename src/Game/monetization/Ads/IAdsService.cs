using Client.Common;

namespace Client.Services.Ads;

public interface IAdsService
{
    /// <summary>True at start, memory only; the no-ads reward turns it off.</summary>
    RxProperty<bool> IsAdsEnabled { get; }

    /// <summary>Readies advertising once at start-up; failures fail the task.</summary>
    Task Initialize();
}
