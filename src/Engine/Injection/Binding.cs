using Engine.Loop;

namespace Engine.Injection;

internal enum BindingSource
{
    Type,
    Instance,
    Method,
    SubContainer,
}

/// <summary>One binding: the services it answers, how its single instance is made and whether it is made at build.</summary>
internal sealed class Binding
{
    private static readonly Type[] BuildTimeRoles =
        [typeof(IInitializable), typeof(ITickable), typeof(IFixedTickable), typeof(ILateTickable), typeof(IDisposable)];

    private static readonly Type[] TickRoles = [typeof(ITickable), typeof(IFixedTickable), typeof(ILateTickable)];

    public Binding(Type[] services, Type implementation)
    {
        Services = services;
        Implementation = implementation;
    }

    public Type[] Services { get; }

    /// <summary>The most specific type of the instance: the class to construct, or the service for instances and methods.</summary>
    public Type Implementation { get; set; }

    public BindingSource Source { get; set; } = BindingSource.Type;

    public object? Instance { get; set; }

    public Func<Container, object>? Method { get; set; }

    public Action<Container>? SubContainerInstaller { get; set; }

    public Container? SubContainer { get; set; }

    public bool NonLazy { get; set; }

    /// <summary>Eager ones and every one bound to a role whose list takes its instances when the container starts.</summary>
    public bool IsCreatedAtBuild => NonLazy || ExposesAny(BuildTimeRoles);

    public bool JoinsTickLists => ExposesAny(TickRoles);

    public bool Exposes(Type role) => Array.IndexOf(Services, role) >= 0;

    public void Validate()
    {
        foreach (var service in Services)
        {
            if (!service.IsAssignableFrom(Implementation))
                throw new InjectionException($"{TypeNames.Of(Implementation)} is not a {TypeNames.Of(service)}.");
        }
        switch (Source)
        {
            case BindingSource.Type when Implementation.IsAbstract || Implementation.IsInterface:
                throw new InjectionException($"{TypeNames.Of(Implementation)} is bound to no concrete class; add To<...>() or a From... source.");
            case BindingSource.SubContainer when SubContainerInstaller is null:
                throw new InjectionException($"{TypeNames.Of(Implementation)} resolves from a sub-container that no ByMethod fills.");
        }
    }

    private bool ExposesAny(Type[] roles)
    {
        foreach (var role in roles)
        {
            if (Exposes(role))
                return true;
        }
        return false;
    }
}
