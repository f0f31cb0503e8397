namespace Engine.Injection;

/// <summary>A service the container initialises once it is built, in binding order, after every such service exists.</summary>
public interface IInitializable
{
    void Initialize();
}
