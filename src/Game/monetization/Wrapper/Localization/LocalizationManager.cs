using Engine.Scenes;
using Plyx.Wrapper.Other;

namespace Plyx.Wrapper.Localization;

/// <summary>Texts by key with up to five values filled in.</summary>
public class LocalizationManager : ILocalizationManager
{
    public const string OBJECT_NAME = "PlyxWrapperLocalization";

    private ILocalizationProvider? _provider;

    public void Initialize()
    {
        if (_provider is null)
            Initialize(PersistentObject.Create(OBJECT_NAME));
    }

    public void Initialize(GameObject gameObject)
    {
        if (_provider is not null)
            return;
        _provider = PlyxWrapper.UsesDevelopmentProviders
            ? gameObject.AddComponent<LocalizationProviderMock>()
            : gameObject.AddComponent<LocalizationControllerTelvik>();
        _provider.Initialize();
    }

    public string GetLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null,
        string? val5 = null) =>
        (_provider ?? throw new InvalidOperationException("The localization manager is not initialised."))
        .GetLocalizedString(key, val1, val2, val3, val4, val5);
}
