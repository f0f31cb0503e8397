/*
 * Sends lookups to the provider that the base class creates, so asking before Initialize throws.
 * The provider's own Initialize runs straight after it is added, which lets the development
 * provider load its table before the first lookup.
 */
namespace Plyx.Wrapper.Localization;

/// <summary>Texts by key with up to five values filled in.</summary>
public class LocalizationManager()
    : ComponentProviderManager<ILocalizationProvider, LocalizationProviderMock, LocalizationControllerTelvik>(OBJECT_NAME, "localization"),
        ILocalizationManager
{
    public const string OBJECT_NAME = "PlyxWrapperLocalization";

    public string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null,
        string? val5 = null) =>
        Provider.GetLocalizedString(key, val1, val2, val3, val4, val5);

    protected override void OnProviderAdded(ILocalizationProvider provider) => provider.Initialize();
}
