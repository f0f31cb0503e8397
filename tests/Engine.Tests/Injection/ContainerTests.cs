/*
 * Checks the life of a Container: which bindings Build creates at once, the order of creation,
 * initialisation, ticking and disposal, and how parent and child containers share services. The
 * nested services write to one Journal, which NewContainer binds so that it reaches them by
 * injection, and the tests compare its lines with the expected sequence. Bindings are made first,
 * then Build runs, and only then are services resolved or frames stepped. The headless host
 * supplies the runtime whose frames drive the tick roles.
 */
using Engine.Hosting;
using Engine.Injection;
using Engine.Loop;

namespace Engine.Tests.Injection;

public sealed class ContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal = new();

    public void Dispose() => _host.Dispose();

    public interface IEffect;

    public interface ILazyService;

    /// <summary>
    /// The base constructor notes the run-time type, so a derived service logs its own name.
    /// Constructor arguments have to exist before it runs, which is why a dependency's "create"
    /// line comes before that of the service that needs it.
    /// </summary>
    private abstract class Recorded
    {
        protected Recorded(Journal journal)
        {
            Journal = journal;
            journal.Add("create " + GetType().Name);
        }

        protected Journal Journal { get; }
    }

    private sealed class LazyService(Journal journal) : Recorded(journal), ILazyService;

    private sealed class EagerService(Journal journal) : Recorded(journal);

    private sealed class DisposableService(Journal journal) : Recorded(journal), IDisposable
    {
        public void Dispose() => Journal.Add("dispose DisposableService");
    }

    /// <summary>
    /// Has the disposable role, but the tests bind it by its class alone, so it is made only when
    /// resolved; once made, the container still disposes it.
    /// </summary>
    private sealed class QuietDisposable(Journal journal) : Recorded(journal), ILazyService, IDisposable
    {
        public void Dispose() => Journal.Add("dispose QuietDisposable");
    }

    private sealed class Red;

    private sealed class Blue;

    /// <summary>A ticking service named after <typeparamref name="TName"/>, so one class gives several distinct bindings.</summary>
    private sealed class Ticker<TName>(Journal journal) : ITickable, IFixedTickable, ILateTickable
    {
        /// <summary>
        /// A static field exists once per closed generic type, so Ticker&lt;Red&gt; and
        /// Ticker&lt;Blue&gt; hold different names.
        /// </summary>
        private static readonly string Name = typeof(TName).Name;

        public void Tick() => journal.Add("tick " + Name);
        public void FixedTick() => journal.Add("fixed " + Name);
        public void LateTick() => journal.Add("late " + Name);
    }

    /// <summary>
    /// Its creation succeeds and only Initialize throws, so the failure falls in the initialisation
    /// pass and not in construction.
    /// </summary>
    private sealed class Failing(Journal journal) : Recorded(journal), IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("failed to start");
    }

    private sealed class Master(Journal journal, Dependency dependency) : Recorded(journal), IInitializable, IDisposable
    {
        public Dependency Dependency { get; } = dependency;
        public void Initialize() => Journal.Add("init Master");
        public void Dispose() => Journal.Add("dispose Master");
    }

    private sealed class Dependency(Journal journal) : Recorded(journal), IInitializable, IDisposable
    {
        public void Initialize() => Journal.Add("init Dependency");
        public void Dispose() => Journal.Add("dispose Dependency");
    }

    private sealed class FirstEffect : IEffect;

    private sealed class SecondEffect : IEffect;

    private sealed class ThirdEffect : IEffect;

    /// <summary>
    /// Asks for the same bindings in two collection forms, so that the order of both can be
    /// compared.
    /// </summary>
    private sealed class EffectsController(IReadOnlyList<IEffect> effects, IEnumerable<IEffect> sameEffects)
    {
        public IReadOnlyList<IEffect> Effects { get; } = effects;
        public List<IEffect> SameEffects { get; } = [.. sameEffects];
    }

    private sealed class Config;

    /// <summary>
    /// The journal is bound before the caller's bindings, as services made during Build already
    /// need it. The caller disposes the returned container.
    /// </summary>
    private Container NewContainer(Action<Container> install)
    {
        var container = new Container(_host.Runtime);
        container.BindInstance(_journal);
        install(container);
        container.Build();
        return container;
    }

    /// <summary>Steps one frame and returns what was journalled during it.</summary>
    private List<string> Step()
    {
        _journal.Lines.Clear();
        _host.Step();
        // Returns a copy, because the next call clears the shared list.
        return [.. _journal.Lines];
    }

    [Fact]
    public void Build_creates_eager_and_role_bound_single_instances_and_leaves_the_rest_for_first_use()
    {
        using var container = NewContainer(c =>
        {
            c.Bind<ILazyService>().To<LazyService>();
            c.Bind<EagerService>().NonLazy();
            c.BindInterfacesAndSelfTo<DisposableService>();
            c.BindInterfacesTo<Ticker<Red>>();
            // Bound only to a plain interface, the disposable role is not exposed, so it waits for first use.
            c.Bind<QuietDisposable>();
        });

        // EagerService is here through NonLazy and DisposableService through its exposed
        // IDisposable role. Ticker writes no "create" line, so the tick in the next frame is what
        // proves that it was made.
        Assert.Equal(["create EagerService", "create DisposableService"], _journal.Lines);
        Assert.Contains("tick Red", Step());

        var lazy = container.Resolve<ILazyService>();
        Assert.Same(lazy, container.Resolve<ILazyService>());
        Assert.Equal("create LazyService", _journal.Lines[^1]);
    }

    [Fact]
    public void Dependencies_are_built_first_and_initialisation_runs_in_binding_order()
    {
        using var container = NewContainer(c =>
        {
            // Master is bound first yet needs Dependency, so the two orders differ: creation
            // follows need (Dependency, Master), initialisation follows binding (Master,
            // Dependency).
            c.BindInterfacesAndSelfTo<Master>();
            c.BindInterfacesAndSelfTo<Dependency>();
        });

        Assert.Equal(["create Dependency", "create Master", "init Master", "init Dependency"], _journal.Lines);
        Assert.Same(container.Resolve<Dependency>(), container.Resolve<Master>().Dependency);
    }

    [Fact]
    public void An_initialisation_that_throws_is_logged_and_the_rest_still_initialise()
    {
        using var container = NewContainer(c =>
        {
            // The failing service is bound first, so a pass that ended at its exception would
            // never reach Dependency.
            c.BindInterfacesTo<Failing>();
            c.BindInterfacesAndSelfTo<Dependency>();
        });

        Assert.Equal("init Dependency", _journal.Lines[^1]);
        Assert.True(_host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "failed to start"));
    }

    [Fact]
    public void Tick_lists_follow_binding_order_and_are_left_at_teardown()
    {
        var container = NewContainer(c =>
        {
            c.BindInterfacesTo<Ticker<Red>>();
            c.BindInterfacesTo<Ticker<Blue>>();
        });
        // With this frame length exactly one fixed step falls into the frame, so each fixed line
        // is expected once.
        _host.FrameDelta = 0.02f;

        Assert.Equal(["fixed Red", "fixed Blue", "tick Red", "tick Blue", "late Red", "late Blue"], Step());

        container.Dispose();
        // The host goes on stepping after the container is gone, so an empty journal shows that
        // the tickers left the loop.
        Assert.Empty(Step());
    }

    [Fact]
    public void Injected_collections_follow_binding_order()
    {
        using var container = NewContainer(c =>
        {
            c.Bind<IEffect>().To<SecondEffect>();
            c.Bind<IEffect>().To<FirstEffect>();
            c.Bind<IEffect>().To<ThirdEffect>();
            c.Bind<EffectsController>();
        });

        var controller = container.Resolve<EffectsController>();

        Type[] expected = [typeof(SecondEffect), typeof(FirstEffect), typeof(ThirdEffect)];
        Assert.Equal(expected, controller.Effects.Select(e => e.GetType()));
        Assert.Equal(controller.Effects, controller.SameEffects);
        // Where several bindings fit a single request, the last one wins: ThirdEffect here.
        Assert.IsType<ThirdEffect>(container.Resolve<IEffect>());
    }

    [Fact]
    public void A_child_container_resolves_its_parents_services_and_its_own_bindings_shadow_them()
    {
        using var parent = NewContainer(c =>
        {
            c.BindInterfacesAndSelfTo<Dependency>();
            c.Bind<IEffect>().To<FirstEffect>();
        });
        // The child is not disposed here, since disposing the parent takes its children with it.
        var child = new Container(parent);
        child.BindInterfacesAndSelfTo<Master>();
        child.Bind<IEffect>().To<SecondEffect>();
        child.Build();

        Assert.Same(parent.Resolve<Dependency>(), child.Resolve<Master>().Dependency);
        Assert.IsType<SecondEffect>(child.Resolve<IEffect>());
        Assert.IsType<FirstEffect>(parent.Resolve<IEffect>());
        // A collection request adds up both levels, parent first, whereas the single request above
        // takes only the child's binding.
        Assert.Equal([typeof(FirstEffect), typeof(SecondEffect)], child.Resolve<IReadOnlyList<IEffect>>().Select(e => e.GetType()));
        Assert.False(parent.HasBinding(typeof(Master)));
        // A container resolves Container to itself, so the child does not hand out its parent.
        Assert.Same(child, child.Resolve<Container>());
        Assert.Same(parent, parent.Resolve<Container>());
    }

    [Fact]
    public void Teardown_disposes_what_the_container_made_newest_first_and_children_before_parents()
    {
        var parent = NewContainer(c => c.BindInterfacesAndSelfTo<Dependency>());
        var child = new Container(parent);
        child.BindInterfacesAndSelfTo<Master>();
        child.Bind<QuietDisposable>();
        child.Build();
        // A lazy service that was never made would have nothing to dispose. Resolving it after
        // Build also makes it the newest object in the child.
        child.Resolve<QuietDisposable>();
        _journal.Lines.Clear();

        parent.Dispose();

        // The child goes first, in reverse order of creation: QuietDisposable, then Master.
        // Dependency follows with the parent, so Master can still use it while being disposed.
        Assert.Equal(["dispose QuietDisposable", "dispose Master", "dispose Dependency"], _journal.Lines);
        Assert.True(child.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => child.Resolve<Master>());
    }

    [Fact]
    public void Bound_instances_resolve_under_their_concrete_type_and_are_not_disposed()
    {
        var config = new Config();
        // The test makes this object itself, so it stays the owner. Binding it under IDisposable
        // shows that even an exposed disposable role does not make the container dispose a given
        // instance.
        var service = new DisposableService(_journal);
        var container = NewContainer(c =>
        {
            c.BindInstance(config);
            c.Bind<IDisposable>().FromInstance(service);
        });

        Assert.Same(config, container.Resolve<Config>());
        container.Dispose();

        Assert.DoesNotContain("dispose DisposableService", _journal.Lines);
    }
}
