using Engine.Scenes;
using Plyx.Wrapper.Other;

namespace Plyx.Wrapper.Config;

/// <summary>Hands out the provider's remote-configuration record and its version.</summary>
public class ConfigManager : IConfigManager
{
    public const string OBJECT_NAME = "PlyxWrapperConfig";

    private IConfigProvider<PlyxWrapperGameConfig>? _provider;

    private IConfigProvider<PlyxWrapperGameConfig> Provider =>
        _provider ?? throw new InvalidOperationException("The configuration manager is not initialised.");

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
            ? gameObject.AddComponent<ConfigProviderMock>()
            : gameObject.AddComponent<ConfigControllerTelvik>();
        _provider.Initialize();
    }

    public PlyxWrapperGameConfig GetConfig() => Provider.GetConfig();

    public string GetConfigVersion() => Provider.GetConfigVersion();
}
