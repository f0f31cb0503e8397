using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// A dependency-injection container over an Autofac lifetime scope. Installers make bindings in order; <see cref="Build"/>
/// then creates the eager single instances and those bound to a role (initialisable, tick, fixed tick, late tick,
/// disposable), calls <see cref="IInitializable.Initialize"/> and joins the tick lists, all in binding order.
/// A child container resolves its parent's services. Disposal disposes what the container created, newest first.
/// </summary>
public sealed class Container : IDisposable
{
    private readonly List<Binding> _bindings = [];
    private readonly List<Container> _children = [];
    private readonly List<object> _created = [];
    private readonly List<object> _ticking = [];
    private readonly ResolutionTrace _trace;
    private readonly bool _ownedByParent;
    private ILifetimeScope? _scope;
    private List<(Binding Binding, object Instance)>? _notStarted;

    /// <summary>A root container ticking on <paramref name="runtime"/>, by default the runtime of the calling thread.</summary>
    public Container(EngineRuntime? runtime = null)
    {
        Runtime = runtime ?? EngineRuntime.Current
            ?? throw new InvalidOperationException("A container needs a runtime: create it on the frame thread of a host.");
        _trace = new ResolutionTrace();
    }

    /// <summary>A child of a built container; it lives until disposed, or until its parent is.</summary>
    public Container(Container parent)
        : this(parent, ownedByParent: false)
    {
    }

    private Container(Container parent, bool ownedByParent)
    {
        ObjectDisposedException.ThrowIf(parent.IsDisposed, parent);
        if (!parent.IsBuilt)
            throw new InvalidOperationException("A child container needs a built parent.");
        Parent = parent;
        Runtime = parent.Runtime;
        _trace = parent._trace;
        _ownedByParent = ownedByParent;
        if (!ownedByParent)
            parent._children.Add(this);
    }

    public Container? Parent { get; }

    public EngineRuntime Runtime { get; }

    public bool IsBuilt { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>What this container has made so far, in the order each was finished; bound instances are not in it.</summary>
    public IReadOnlyList<object> Created => _created;

    private ILifetimeScope Scope
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return _scope ?? throw new InvalidOperationException("The container is not built yet.");
        }
    }

    public void Install<TInstaller>() where TInstaller : Installer, new() => Install(new TInstaller());

    public void Install(Installer installer)
    {
        ThrowIfBuilt();
        installer.InstallInto(this);
    }

    /// <summary>Binds <typeparamref name="TContract"/>; without a source it constructs <typeparamref name="TContract"/> itself.</summary>
    public ContractBinding<TContract> Bind<TContract>() where TContract : class =>
        new(AddBinding([typeof(TContract)], typeof(TContract)));

    public ContractBinding<T> BindInterfacesTo<T>() where T : class =>
        new(AddBinding(typeof(T).GetInterfaces(), typeof(T)));

    public ContractBinding<T> BindInterfacesAndSelfTo<T>() where T : class =>
        new(AddBinding([.. typeof(T).GetInterfaces(), typeof(T)], typeof(T)));

    /// <summary>Binds an object made elsewhere (a configuration record, a scene object) under its concrete type.</summary>
    public BindingOptions BindInstance(object instance)
    {
        var binding = AddBinding([instance.GetType()], instance.GetType());
        binding.Instance = instance;
        binding.Source = BindingSource.Instance;
        return new BindingOptions(binding);
    }

    /// <summary>Binds <see cref="IFactory{T}"/>: each call constructs and injects a new <typeparamref name="T"/>.</summary>
    public BindingOptions BindFactory<T>() where T : class =>
        Bind<IFactory<T>>().FromMethod(static container => new Factory<T>(container));

    /// <summary>Binds <see cref="IFactory{TArgument, T}"/>: the argument goes to the constructor parameter of its type.</summary>
    public BindingOptions BindFactory<TArgument, T>() where T : class =>
        Bind<IFactory<TArgument, T>>().FromMethod(static container => new Factory<TArgument, T>(container));

    /// <summary>Binds a <see cref="TemplateFactory{T}"/> that makes injected copies of <paramref name="template"/>.</summary>
    public BindingOptions BindTemplateFactory<T>(T template) where T : Component =>
        Bind<TemplateFactory<T>>().FromMethod(container => new TemplateFactory<T>(container, template));

    public void Build()
    {
        BuildWithoutStarting();
        StartServices();
    }

    /// <summary>
    /// Builds the scope and creates the build-time instances, leaving initialisation and ticking to
    /// <see cref="StartServices"/>: a scene context injects its scene and lets it wake in between.
    /// </summary>
    internal void BuildWithoutStarting()
    {
        ThrowIfBuilt();
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        foreach (var binding in _bindings)
            binding.Validate();
        _scope = Parent is null ? CreateRootScope() : Parent.Scope.BeginLifetimeScope(Register);
        IsBuilt = true;

        var started = new List<(Binding Binding, object Instance)>();
        foreach (var binding in _bindings)
        {
            if (binding.IsCreatedAtBuild)
                started.Add((binding, Unwrapped(() => Scope.ResolveKeyed(binding, binding.Implementation))));
        }
        _notStarted = started;
    }

    /// <summary>Initialises the build-time instances, then joins them to the tick lists; once, and not after disposal.</summary>
    internal void StartServices()
    {
        if (_notStarted is not { } started || IsDisposed)
            return;
        _notStarted = null;
        Initialize(started);
        StartTicking(started);
    }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type service)
    {
        var scope = Scope;
        if (!scope.IsRegistered(service))
            throw InjectionException.Missing(service, _trace.Chain);
        return Unwrapped(() => scope.Resolve(service));
    }

    public bool HasBinding(Type service) => Scope.IsRegistered(service);

    /// <summary>Fills the [Inject] fields, then calls the [Inject] methods, of an object the container did not make.</summary>
    public void Inject(object target)
    {
        var plan = InjectionPlan.For(target.GetType());
        if (!plan.HasMembers)
            return;
        var scope = Scope;
        Traced(target.GetType(), () =>
        {
            Injector.InjectMembers(target, plan, scope, _trace);
            return target;
        });
    }

    /// <summary>Injects every component of <paramref name="root"/> and its descendants, inactive ones included.</summary>
    public void InjectGameObject(GameObject root)
    {
        var components = new List<Component>();
        root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
            Inject(component);
    }

    /// <summary>Constructs and injects a plain object; the caller owns it. Extra arguments fill parameters of their type.</summary>
    public T Instantiate<T>(params object[] extraArguments) where T : class
    {
        var scope = Scope;
        return (T)Traced(typeof(T), () => Injector.Create(typeof(T), scope, _trace, extraArguments));
    }

    /// <summary>Copies a template, injecting the copy's components before they awaken.</summary>
    public GameObject InstantiateTemplate(GameObject template, Transform? parent = null) =>
        EngineObject.Instantiate(template, parent, false, InjectGameObject);

    public T InstantiateTemplate<T>(T template, Transform? parent = null) where T : Component =>
        EngineObject.Instantiate(template, parent, InjectGameObject);

    /// <summary>Disposes child containers (newest first), leaves the tick lists, then disposes what it created, newest first.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].Dispose();
        if (!_ownedByParent)
            Parent?._children.Remove(this);
        foreach (var service in _ticking)
            Runtime.Ticks.Remove(service);
        _ticking.Clear();

        var disposed = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var i = _created.Count - 1; i >= 0; i--)
        {
            if (_created[i] is not IDisposable disposable || !disposed.Add(disposable))
                continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, disposable);
            }
        }
        _created.Clear();
        _scope?.Dispose();
    }

    /// <summary>The last instance bound in this container (or, when asked, its ancestors) that is a <typeparamref name="T"/>.</summary>
    internal T? FindBoundInstance<T>(bool inherited) where T : class
    {
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            if (_bindings[i].Instance is T instance)
                return instance;
        }
        return inherited ? Parent?.FindBoundInstance<T>(true) : null;
    }

    private Binding AddBinding(Type[] services, Type implementation)
    {
        ThrowIfBuilt();
        var binding = new Binding(services, implementation);
        _bindings.Add(binding);
        return binding;
    }

    private void ThrowIfBuilt()
    {
        if (IsBuilt)
            throw new InvalidOperationException("The container is already built; bindings go in before Build.");
    }

    private IContainer CreateRootScope()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(Runtime).ExternallyOwned();
        Register(builder);
        return builder.Build();
    }

    private void Register(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).ExternallyOwned();
        foreach (var binding in _bindings)
        {
            var registration = RegistrationBuilder
                .ForDelegate(binding.Implementation, (context, _) => Activate(binding, context))
                .As(binding.Services)
                .Keyed(binding, binding.Implementation)
                .WithMetadata(ResolutionTrace.BINDING_METADATA, binding)
                .SingleInstance()
                .ExternallyOwned();
            builder.RegisterCallback(registry => RegistrationBuilder.RegisterSingleComponent(registry, registration));
        }
    }

    /// <summary>Makes a binding's single instance; Autofac calls this once per binding, dependencies first.</summary>
    private object Activate(Binding binding, IComponentContext context)
    {
        if (binding.Source == BindingSource.Instance)
            return binding.Instance!;
        _trace.Enter(binding.Implementation, binding);
        try
        {
            return binding.Source switch
            {
                BindingSource.Method => Track(binding.Method!(this)),
                BindingSource.SubContainer => ResolveFromSubContainer(binding),
                _ => Track(Injector.Create(binding.Implementation, context, _trace)),
            };
        }
        finally
        {
            _trace.Exit();
        }
    }

    private object ResolveFromSubContainer(Binding binding)
    {
        if (binding.SubContainer is null)
        {
            var subContainer = new Container(this, ownedByParent: true);
            binding.SubContainerInstaller!(subContainer);
            // Checked on its own bindings: through its parent it would find this very binding and recurse.
            if (!subContainer._bindings.Exists(b => b.Exposes(binding.Implementation)))
                throw new InjectionException($"The sub-container made for {TypeNames.Of(binding.Implementation)} does not bind it.");
            subContainer.Build();
            binding.SubContainer = subContainer;
            Track(subContainer);
        }
        return binding.SubContainer.Resolve(binding.Implementation);
    }

    private object Track(object instance)
    {
        _created.Add(instance);
        return instance;
    }

    private static void Initialize(List<(Binding Binding, object Instance)> started)
    {
        var initialized = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var (binding, instance) in started)
        {
            if (!binding.Exposes(typeof(IInitializable)) || !initialized.Add(instance))
                continue;
            try
            {
                ((IInitializable)instance).Initialize();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, instance);
            }
        }
    }

    private void StartTicking(List<(Binding Binding, object Instance)> started)
    {
        foreach (var (binding, instance) in started)
        {
            if (!binding.JoinsTickLists || _ticking.Contains(instance))
                continue;
            Runtime.Ticks.Add(instance);
            _ticking.Add(instance);
        }
    }

    private object Traced(Type type, Func<object> build)
    {
        _trace.Enter(type, null);
        try
        {
            return Unwrapped(build);
        }
        finally
        {
            _trace.Exit();
        }
    }

    /// <summary>Autofac wraps what an activation throws; callers get the wiring error itself.</summary>
    private static object Unwrapped(Func<object> resolve)
    {
        try
        {
            return resolve();
        }
        catch (DependencyResolutionException exception)
        {
            for (Exception? inner = exception; inner is not null; inner = inner.InnerException)
            {
                if (inner is InjectionException wiring)
                    ExceptionDispatchInfo.Throw(wiring);
            }
            throw new InjectionException(exception.Message, exception);
        }
    }
}
