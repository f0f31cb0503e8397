namespace Plyx.Wrapper.GDPR;

public interface IGDPRManager
{
    void Initialize();

    /// <summary>Whether the consent rules apply; null while it is not known.</summary>
    bool? IsGdprApplicable();

    void RevokeGdprConsent();

    string GetPrivacyPolicyLink();

    bool GetGdprStatus();
}
