using Autofac;
using Autofac.Core;

namespace Engine.Injection;

/// <summary>
/// The chain of objects being built right now, shared by a whole container tree (all of it runs on the frame
/// thread). It names the dependants in error messages and catches a cycle before it recurses.
/// </summary>
internal sealed class ResolutionTrace
{
    internal const string BINDING_METADATA = "Engine.Injection.Binding";

    private readonly List<Type> _chain = [];
    private readonly List<Binding?> _bindings = [];

    public IReadOnlyList<Type> Chain => _chain;

    public void Enter(Type type, Binding? binding)
    {
        _chain.Add(type);
        _bindings.Add(binding);
    }

    public void Exit()
    {
        _chain.RemoveAt(_chain.Count - 1);
        _bindings.RemoveAt(_bindings.Count - 1);
    }

    /// <summary>Throws when resolving <paramref name="service"/> would build something already being built.</summary>
    public void ThrowOnCycle(IComponentContext context, Type service)
    {
        if (_bindings.Count == 0)
            return;
        var element = CollectionElement(service);
        if (element is null)
        {
            if (context.ComponentRegistry.TryGetRegistration(new TypedService(service), out var registration))
                ThrowIfBeingBuilt(registration);
            return;
        }
        foreach (var registration in context.ComponentRegistry.RegistrationsFor(new TypedService(element)))
            ThrowIfBeingBuilt(registration);
    }

    private void ThrowIfBeingBuilt(IComponentRegistration registration)
    {
        if (registration.Metadata.TryGetValue(BINDING_METADATA, out var value) && value is Binding binding && _bindings.Contains(binding))
            throw InjectionException.Cycle(_chain, binding.Implementation);
    }

    private static Type? CollectionElement(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>)
               || definition == typeof(IList<>) || definition == typeof(ICollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }
}
