/*
 * Forwards configuration requests to the provider that the base class adds on the first
 * initialisation; asking for the record or its version before that throws, and the provider is
 * itself initialised as soon as it is added.
 */
namespace Plyx.Wrapper.Config;

/// <summary>Hands out the provider's remote-configuration record and its version.</summary>
public class ConfigManager()
    : ComponentProviderManager<IConfigProvider<PlyxWrapperGameConfig>, ConfigProviderMock, ConfigControllerTelvik>(OBJECT_NAME, "configuration"),
        IConfigManager
{
    public const string OBJECT_NAME = "PlyxWrapperConfig";

    public PlyxWrapperGameConfig GetConfig() => Provider.GetConfig();

    public string GetConfigVersion() => Provider.GetConfigVersion();

    protected override void OnProviderAdded(IConfigProvider<PlyxWrapperGameConfig> provider) => provider.Initialize();
}
