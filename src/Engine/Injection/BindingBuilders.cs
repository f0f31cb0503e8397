namespace Engine.Injection;

/// <summary>Options common to every binding. Every binding makes one single instance, lazily unless marked eager.</summary>
public class BindingOptions
{
    internal BindingOptions(Binding binding) => Binding = binding;

    internal Binding Binding { get; }

    /// <summary>Creates the instance when the container is built rather than on first resolve.</summary>
    public BindingOptions NonLazy()
    {
        Binding.NonLazy = true;
        return this;
    }
}

/// <summary>A binding of one or more services, made by constructing <typeparamref name="TContract"/> unless told otherwise.</summary>
public sealed class ContractBinding<TContract> : BindingOptions where TContract : class
{
    internal ContractBinding(Binding binding)
        : base(binding)
    {
    }

    public BindingOptions To<TImplementation>() where TImplementation : class, TContract
    {
        Binding.Implementation = typeof(TImplementation);
        Binding.Source = BindingSource.Type;
        return this;
    }

    /// <summary>Answers with an object made elsewhere; the container neither injects nor disposes it.</summary>
    public BindingOptions FromInstance(TContract instance)
    {
        Binding.Instance = instance;
        Binding.Implementation = instance.GetType();
        Binding.Source = BindingSource.Instance;
        return this;
    }

    /// <summary>Answers with what <paramref name="method"/> makes from the binding's container; the container disposes it.</summary>
    public BindingOptions FromMethod(Func<Container, TContract> method)
    {
        Binding.Method = method;
        Binding.Source = BindingSource.Method;
        return this;
    }

    /// <summary>Answers from a child container of its own, built the first time the binding is resolved.</summary>
    public SubContainerBinding FromSubContainerResolve()
    {
        Binding.Source = BindingSource.SubContainer;
        return new SubContainerBinding(Binding);
    }
}

/// <summary>A binding answered from a container of its own, made below the binding container and filled by a method.</summary>
public sealed class SubContainerBinding
{
    private readonly Binding _binding;

    internal SubContainerBinding(Binding binding) => _binding = binding;

    /// <summary>Fills the sub-container; it must bind the service this binding answers.</summary>
    public BindingOptions ByMethod(Action<Container> install)
    {
        _binding.SubContainerInstaller = install;
        return new BindingOptions(_binding);
    }
}
