using Engine.Scenes;

namespace Engine.Injection;

/// <summary>Makes injected objects at run time.</summary>
public interface IFactory<out T>
{
    T Create();
}

/// <summary>Makes injected objects at run time from one argument that the constructor takes.</summary>
public interface IFactory<in TArgument, out T>
{
    T Create(TArgument argument);
}

internal sealed class Factory<T>(Container container) : IFactory<T> where T : class
{
    public T Create() => container.Instantiate<T>();
}

internal sealed class Factory<TArgument, T>(Container container) : IFactory<TArgument, T> where T : class
{
    public T Create(TArgument argument) =>
        argument is null ? container.Instantiate<T>() : container.Instantiate<T>(argument);
}

/// <summary>Makes copies of a template object whose components are injected before they awaken.</summary>
public sealed class TemplateFactory<T>(Container container, T template) where T : Component
{
    public T Template => template;

    public T Create(Transform? parent = null) => container.InstantiateTemplate(template, parent);
}
