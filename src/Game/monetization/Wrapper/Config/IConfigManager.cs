namespace Plyx.Wrapper.Config;

public interface IConfigManager
{
    void Initialize();

    string GetConfigVersion();

    /// <summary>The current remote values: the kit's record, or the development provider's base record.</summary>
    PlyxWrapperGameConfig GetConfig();
}
