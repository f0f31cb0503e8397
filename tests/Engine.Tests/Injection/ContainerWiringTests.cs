/*
 * Checks how a Container finds constructor arguments, reports wiring mistakes, and fills
 * sub-containers, factories and template copies. The error tests compare whole messages where they
 * can, because the chain of type names is what leads a reader to the faulty binding. Lazy bindings
 * let Build pass and fail at Resolve, while eager ones, or bindings without a class to make, fail
 * in Build itself. The view types record the order in which their fields and methods were
 * injected, for the last test to read.
 */
using Engine.Hosting;
using Engine.Injection;
using Engine.Scenes;

namespace Engine.Tests.Injection;

public sealed class ContainerWiringTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public interface IMissing;

    public interface IAudioService
    {
        SourcesRoot Sources { get; }
    }

    /// <summary>
    /// The two cycle interfaces let each class ask for the other, so neither can be finished first.
    /// </summary>
    public interface ICycleA;

    public interface ICycleB;

    private sealed class NeedsMissing(IMissing missing)
    {
        public IMissing Missing { get; } = missing;
    }

    private sealed class Outer(NeedsMissing inner)
    {
        public NeedsMissing Inner { get; } = inner;
    }

    private sealed class CycleA(ICycleB b) : ICycleA
    {
        public ICycleB B { get; } = b;
    }

    private sealed class CycleB(ICycleA a) : ICycleB
    {
        public ICycleA A { get; } = a;
    }

    private sealed class Throwing
    {
        public Throwing() => throw new InvalidOperationException("no database");
    }

    /// <summary>
    /// Records its disposal in a flag, so the test can see that tearing down the outer container
    /// reached an object made inside the sub-container.
    /// </summary>
    public sealed class SourcesRoot : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    private sealed class AudioService(SourcesRoot sources, Settings settings) : IAudioService
    {
        public SourcesRoot Sources { get; } = sources;
        public Settings Settings { get; } = settings;
    }

    private sealed class Settings;

    private sealed class Label(Settings settings, string text)
    {
        public Settings Settings { get; } = settings;
        public string Text { get; } = text;
    }

    /// <summary>
    /// Order records the injected methods as they run, and each entry also tells whether the fields
    /// of its own class were already set. A wrong order thus shows up as a "before fields" text in
    /// the list.
    /// </summary>
    private class BaseView : Component
    {
        public readonly List<string> Order = [];

        [Inject] protected Settings? BaseSettings = null;

        [Inject]
        private void ConstructBase(Settings settings) => Order.Add(BaseSettings is null ? "base method before fields" : "base method");
    }

    private sealed class View : BaseView
    {
        [Inject] private Settings? _settings = null;
        /// <summary>
        /// IMissing is never bound, so this field stays null; without Optional the injection would
        /// fail as it does for a constructor argument.
        /// </summary>
        [Inject(Optional = true)] private IMissing? _missing = null;

        public bool InjectedBeforeAwake;

        public bool HasOptional => _missing is not null;

        [Inject]
        public void Construct(Settings settings) => Order.Add(_settings is null ? "method before fields" : "method");

        /// <summary>
        /// Awake runs once, so the flag keeps what was injected at that moment; later injection
        /// could not turn it true.
        /// </summary>
        protected internal override void Awake() => InjectedBeforeAwake = _settings is not null && BaseSettings is not null;
    }

    private Container Build(Action<Container> install)
    {
        var container = new Container(_host.Runtime);
        install(container);
        container.Build();
        return container;
    }

    /// <summary>
    /// Each row pairs a requested type with the expected message. The path lists the dependants
    /// from the requested type inwards, so Outer gives "Outer -&gt; NeedsMissing". An empty message
    /// marks the case that must not throw: a collection without bindings resolves to an empty list.
    /// </summary>
    public static TheoryData<Type, string> MissingCases => new()
    {
        { typeof(IMissing), "No binding for IMissing." },
        { typeof(NeedsMissing), "No binding for IMissing, needed by NeedsMissing." },
        { typeof(Outer), "No binding for IMissing, needed by Outer -> NeedsMissing." },
        { typeof(IReadOnlyList<IMissing>), "" },
    };

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_missing_binding_names_the_service_and_its_dependants(Type requested, string message)
    {
        // Neither binding is eager, so Build succeeds and the missing service is met only at
        // Resolve.
        using var container = Build(c =>
        {
            c.Bind<NeedsMissing>();
            c.Bind<Outer>();
        });

        if (message.Length == 0)
        {
            Assert.Empty((IReadOnlyList<IMissing>)container.Resolve(requested));
            return;
        }
        var error = Assert.Throws<InjectionException>(() => container.Resolve(requested));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_missing_binding_of_an_eager_service_fails_the_build()
    {
        var container = new Container(_host.Runtime);
        // NonLazy makes Build create the service, so the same missing binding now surfaces there.
        container.Bind<NeedsMissing>().NonLazy();

        var error = Assert.Throws<InjectionException>(container.Build);
        Assert.Equal("No binding for IMissing, needed by NeedsMissing.", error.Message);
    }

    [Fact]
    public void A_dependency_cycle_names_the_types_around_it()
    {
        using var container = Build(c =>
        {
            // The cycle classes have no role that makes them eager, so Build passes. Resolving
            // ICycleA then goes to CycleA, CycleB and back to CycleA, which is where the message
            // closes.
            c.BindInterfacesTo<CycleA>();
            c.BindInterfacesTo<CycleB>();
        });

        var error = Assert.Throws<InjectionException>(() => container.Resolve<ICycleA>());
        Assert.Equal("Dependency cycle: CycleA -> CycleB -> CycleA.", error.Message);
    }

    [Fact]
    public void A_throwing_constructor_is_reported_against_its_type()
    {
        using var container = Build(c => c.Bind<Throwing>());

        var error = Assert.Throws<InjectionException>(() => container.Resolve<Throwing>());
        // The message carries the text of the constructor's own exception, which is kept as
        // InnerException and is not left wrapped in a reflection exception.
        Assert.Equal("Building Throwing failed: no database", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public void A_binding_without_a_concrete_class_fails_the_build_naming_it()
    {
        var container = new Container(_host.Runtime);
        // An interface bound without a target gives nothing to construct, and Build rejects it
        // even though nobody has asked for the service.
        container.Bind<IMissing>();

        var error = Assert.Throws<InjectionException>(container.Build);
        Assert.Contains("IMissing", error.Message);
    }

    [Fact]
    public void A_sub_container_binding_resolves_from_its_own_container_which_sees_the_parent()
    {
        var settings = new Settings();
        var container = Build(c =>
        {
            c.BindInstance(settings);
            // Only IAudioService is visible outside. SourcesRoot is bound in the sub-container
            // alone, while Settings comes from the outer one, so AudioService draws its arguments
            // from both levels.
            c.Bind<IAudioService>().FromSubContainerResolve().ByMethod(sub =>
            {
                sub.Bind<SourcesRoot>();
                sub.BindInterfacesAndSelfTo<AudioService>();
            });
        });

        var audio = (AudioService)container.Resolve<IAudioService>();

        // A second request gives the same service, so the sub-container is not made anew for each
        // Resolve.
        Assert.Same(audio, container.Resolve<IAudioService>());
        Assert.Same(settings, audio.Settings);
        Assert.False(container.HasBinding(typeof(SourcesRoot)));
        container.Dispose();
        Assert.True(audio.Sources.Disposed);
    }

    [Fact]
    public void A_sub_container_that_does_not_bind_its_service_says_so()
    {
        // The method binds something, but not the requested IAudioService, so the error appears
        // when the outer container looks for it there.
        using var container = Build(c => c.Bind<IAudioService>().FromSubContainerResolve().ByMethod(sub => sub.Bind<SourcesRoot>()));

        var error = Assert.Throws<InjectionException>(() => container.Resolve<IAudioService>());
        Assert.Equal("The sub-container made for IAudioService does not bind it.", error.Message);
    }

    [Fact]
    public void Factories_make_new_injected_objects_with_their_argument()
    {
        var settings = new Settings();
        using var container = Build(c =>
        {
            c.BindInstance(settings);
            c.BindFactory<Settings>();
            // The last type argument is the product and the one before it the argument of Create.
            // Label therefore gets its text from the caller and its Settings from the container.
            c.BindFactory<string, Label>();
        });

        var labels = container.Resolve<IFactory<string, Label>>();
        var first = labels.Create("first");
        var second = labels.Create("second");

        Assert.Equal(("first", "second"), (first.Text, second.Text));
        Assert.Same(settings, first.Settings);
        // The factory makes a new Settings although an instance is bound under that type; the
        // binding serves dependants, not the factory.
        Assert.NotSame(settings, container.Resolve<IFactory<Settings>>().Create());
    }

    [Fact]
    public void Template_copies_are_injected_fields_first_then_methods_base_class_first_before_awake()
    {
        var settings = new Settings();
        using var container = Build(c =>
        {
            c.BindInstance(settings);
            // The template is made without a scene and is not injected itself; the checks below
            // look at the copy.
            c.BindTemplateFactory(new GameObject("Label", null).AddComponent<View>());
        });
        var parent = new GameObject("Parent");

        var view = container.Resolve<TemplateFactory<View>>().Create(parent.Transform);

        Assert.Equal("Label(Clone)", view.Name);
        Assert.Same(parent.Transform, view.Transform.Parent);
        Assert.True(view.InjectedBeforeAwake);
        // Both entries lack "before fields", so the fields came first in each class, and the base
        // class method ran before the derived one.
        Assert.Equal(["base method", "method"], view.Order);
        Assert.False(view.HasOptional);
    }
}
