/*
 * Relays consent questions to the current runtime's kit, which answers from its settings, so
 * revoking consent changes what GetGdprStatus returns afterwards.
 */
using Plyx.Wrapper.Kit;

namespace Plyx.Wrapper.GDPR;

/// <summary>The kit's consent answers.</summary>
public class GDPRProviderTelvik : IGDPRProvider
{
    public void Initialize()
    {
    }

    public bool? IsGdprApplicable() => Telvik.Current.IsGdprApplicable();

    public void RevokeGdprConsent() => Telvik.Current.RevokeGdprConsent();

    public string GetPrivacyPolicyLink() => Telvik.Current.GetPrivacyPolicyLink();

    public bool GetGdprStatus() => Telvik.Current.GetGdprStatus();
}
