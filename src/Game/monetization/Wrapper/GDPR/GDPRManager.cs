/*
 * Picks a consent provider on the first Initialize, according to the wrapper's provider setting,
 * and answers the consent questions through it; a question asked before then throws.
 */
namespace Plyx.Wrapper.GDPR;

/// <summary>The consent questions, answered by the provider.</summary>
public class GDPRManager : IGDPRManager
{
    private IGDPRProvider? _provider;

    private IGDPRProvider Provider => _provider ?? throw new InvalidOperationException("The consent manager is not initialised.");

    public void Initialize()
    {
        // A repeated call keeps the existing provider and does not initialise it again.
        if (_provider is not null)
            return;
        _provider = PlyxWrapper.UsesDevelopmentProviders ? new DGPRProviderMock() : new GDPRProviderTelvik();
        _provider.Initialize();
    }

    public bool? IsGdprApplicable() => Provider.IsGdprApplicable();

    public void RevokeGdprConsent() => Provider.RevokeGdprConsent();

    public string GetPrivacyPolicyLink() => Provider.GetPrivacyPolicyLink();

    public bool GetGdprStatus() => Provider.GetGdprStatus();
}
