/*
 * Checks which quality profile and frame rate PerformanceOptimizerManager applies for a given
 * memory size, refresh rate, graphics device and launch setting. Optimized builds a headless host
 * and a container, injects the manager and activates it; the tests then read the outcome from the
 * application info and from the render settings of the host's RenderWorld. The last test looks at
 * the manager placed in the game scene instead.
 */
using Client.Common;
using Client.Game.Performance;
using Engine.Application;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.flow.Performance;

public class PerformanceOptimizerTests
{
    private static readonly RenderQualityProfile Balanced = new() { name = "Balanced", drawDistance = 300f, particleBudget = 2000 };
    private static readonly RenderQualityProfile Performant = new() { name = "Performant", drawDistance = 120f, particleBudget = 500 };

    /// <summary>
    /// The caller receives the host and must dispose it. No frame is stepped here, so the results
    /// the tests read have to be in place once the manager is activated.
    /// </summary>
    private static (HeadlessHost Host, ApplicationInfo Application) Optimized(int memory, int refresh, bool locked,
        string device = ApplicationInfo.HEADLESS_DEVICE, LaunchSettings? launch = null)
    {
        var host = new HeadlessHost();
        var application = new ApplicationInfo("test", "1") { SystemMemoryMegabytes = memory, RefreshRate = refresh, GraphicsDeviceName = device };
        var container = new Container();
        container.Bind<IApplicationInfo>().FromInstance(application);
        // Launch settings are bound only when given, so the other cases also show that the manager
        // works without that binding.
        if (launch is not null)
            container.BindInstance(launch);
        container.Build();
        var optimizer = new GameObject("optimizer");
        // The object stays inactive while the manager is added, filled and injected; activating it
        // earlier would let it start without its profiles or its application info.
        optimizer.SetActive(false);
        var component = optimizer.AddComponent<PerformanceOptimizerManager>();
        component.Balanced = Balanced;
        component.Performant = Performant;
        component.LockFpsForWeakDevice = locked;
        component.QualityConfig = new RenderQualityConfig { balanced = Balanced, performant = Performant, softwareRenderers = ["llvmpipe"] };
        container.Inject(component);
        optimizer.SetActive(true);
        return (host, application);
    }

    /// <summary>
    /// 3072 MB still counts as weak and 3073 does not. The target is the refresh rate plus 2, so 60
    /// gives 62 and 144 gives 146, unless the lock holds a weak machine at 30.
    /// </summary>
    [Theory]
    [InlineData(3072, 60, false, "Performant", 62)]
    [InlineData(3073, 60, false, "Balanced", 62)]
    [InlineData(8192, 144, false, "Balanced", 146)]
    [InlineData(2048, 144, true, "Performant", 30)]
    [InlineData(8192, 60, true, "Balanced", 62)] // the lock is for weak machines only
    [InlineData(8192, 0, false, "Balanced", 62)] // a display without a reported rate counts as 60 Hz
    public void Memory_picks_the_profile_and_the_refresh_rate_or_the_lock_the_frame_rate(int memory, int refresh, bool locked, string profile, int fps)
    {
        var (host, application) = Optimized(memory, refresh, locked);
        using var _ = host;

        Assert.Equal(fps, application.TargetFrameRate);
        var expected = profile == Balanced.name ? Balanced : Performant;
        // The profile is recognised by the two values it copies into the render settings, which is
        // why the two test profiles differ in both.
        Assert.Equal((expected.drawDistance, expected.particleBudget), (RenderWorld.Of(host.Runtime).Settings.DrawDistance, RenderWorld.Of(host.Runtime).Settings.ParticleBudget));
    }

    /// <summary>
    /// With 8192 MB memory alone would pick Balanced and 300, so 120 can come only from the device
    /// name. Infinity matches neither profile and shows that none was applied.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", null, 120f)]
    [InlineData("NVIDIA GeForce", "Performant", float.PositiveInfinity)] // named at launch: the launch's settings stay
    public void A_software_renderer_gets_the_lighter_profile_and_a_profile_named_at_launch_is_kept(string device, string? asked, float drawDistance)
    {
        var (host, _) = Optimized(8192, 60, false, device, asked is null ? null : new LaunchSettings { Quality = asked });
        using var _ = host;

        Assert.Equal(drawDistance, RenderWorld.Of(host.Runtime).Settings.DrawDistance);
    }

    [Fact]
    public void The_game_scene_carries_the_optimizer_with_both_shipped_profiles()
    {
        using var game = new GameSceneFixture();
        // Looks at the root objects themselves, not their children, and throws unless exactly one
        // carries the manager.
        var optimizer = game.MainScene.RootObjects.Select(o => o.GetComponent<PerformanceOptimizerManager>()).Single(c => c is not null)!;

        Assert.Equal(("Balanced", "Performant"), (optimizer.Balanced!.name, optimizer.Performant!.name));
    }
}
