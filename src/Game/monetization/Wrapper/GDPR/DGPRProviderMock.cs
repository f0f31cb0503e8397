namespace Plyx.Wrapper.GDPR;

/// <summary>Development consent: the rules apply, consent stands, and the link is a placeholder of the game's own.</summary>
public class DGPRProviderMock : IGDPRProvider
{
    public const string PRIVACY_POLICY_URL = "https://kerbline.invalid/privacy";

    public void Initialize()
    {
    }

    public bool? IsGdprApplicable() => true;

    public void RevokeGdprConsent()
    {
    }

    public string GetPrivacyPolicyLink() => PRIVACY_POLICY_URL;

    public bool GetGdprStatus() => true;
}
