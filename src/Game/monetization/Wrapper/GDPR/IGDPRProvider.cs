/*
 * Separates the consent manager from the back end that answers it.
 */
namespace Plyx.Wrapper.GDPR;

public interface IGDPRProvider
{
    void Initialize();

    bool? IsGdprApplicable();

    void RevokeGdprConsent();

    string GetPrivacyPolicyLink();

    bool GetGdprStatus();
}
