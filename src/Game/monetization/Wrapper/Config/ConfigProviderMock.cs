using Engine.Scenes;

namespace Plyx.Wrapper.Config;

/// <summary>Development remote configuration: one record of defaults for the whole run.</summary>
public class ConfigProviderMock : Component, IConfigProvider<PlyxWrapperGameConfig>
{
    public const string VERSION = "1.0.0.0";

    private PlyxWrapperGameConfig _plyxWrapperGameConfig = new();

    public void Initialize() => _plyxWrapperGameConfig = new PlyxWrapperGameConfig();

    public PlyxWrapperGameConfig GetConfig() => _plyxWrapperGameConfig;

    public string GetConfigVersion() => VERSION;
}
