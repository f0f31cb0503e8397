namespace Client.Services.Ads;

/// <summary>The advertising side of the publisher kit.</summary>
public interface IAdsAdapter
{
    Task Initialize();
}
