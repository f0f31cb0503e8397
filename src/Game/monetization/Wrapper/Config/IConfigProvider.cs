namespace Plyx.Wrapper.Config;

/// <summary>A remote-configuration back end; covariant, so the base record's provider serves where the kit's is asked.</summary>
public interface IConfigProvider<out T>
{
    void Initialize();

    T GetConfig();

    string GetConfigVersion();
}
