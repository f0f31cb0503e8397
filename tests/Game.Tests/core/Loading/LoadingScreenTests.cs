/*
 * Runs the real boot scene on a headless host and checks the loading screen's bar, fade, failure
 * message, optional text and quotes. The constructor fills the project context, opens the shipped
 * content, requests the boot scene and steps until the LoadingManager exists. From there each test
 * steps frames by hand and reaches the screen through Manager and View. Progress resolves from the
 * project container, so it can be used only after enough frames have passed for that container to
 * be built.
 */
using Client.Game.Loading;
using Client.Game.Trigger;
using Client.Services.Ads;
using Client.Services.Audio;
using Client.Services.Experience;
using Client.Services.LoadingProgress;
using Client.Services.Monetization;
using Client.Services.Objectives;
using Client.Startup;
using Engine.Application;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Preferences;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;
using Game.Tests.flow.Effects;
using Game.Tests.monetization;
using Game.Tests.progression.Skins;

namespace Game.Tests.core.Loading;

/// <summary>The boot scene from content over a project holding only the services the loading screen uses.</summary>
public sealed class LoadingScreenTests : IDisposable
{
    private const float FRAME = HeadlessHost.DEFAULT_FRAME_DELTA;

    private readonly HeadlessHost _host = new();

    public LoadingScreenTests()
    {
        // Installers, installer types and the scene catalog must all be in place before the boot
        // scene is requested, since the frames that follow build the project container from them.
        var project = ProjectContext.For(_host.Runtime);
        project.Installers.Add(new LoadingProgressInstaller());
        project.Installers.Add(new MonetizationInstaller());
        // What the game scene's own services take from the project.
        project.Installers.Add(new SignalBusInstaller());
        project.Installers.Add(new AdsInstaller());
        project.Installers.Add(new GameSceneNeedsInstaller(_host));
        GameContentTypes.RegisterInstallers(project.InstallerTypes);
        var content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(_host.Runtime));
        _host.Runtime.Scenes.Catalog = content.Scenes;
        AssetCatalog.Install(_host.Runtime, content.Templates);
        _host.Runtime.Scenes.LoadSceneAsync(GameBoot.BOOT_SCENE_ID);
        Assert.True(_host.StepUntil(() => Manager is not null, maxFrames: 5));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes the host because input, layers and haptics must belong to the runtime that the scenes
    /// run in.
    /// </summary>
    private sealed class GameSceneNeedsInstaller(HeadlessHost host) : Installer
    {
        public override void InstallBindings()
        {
            Container.DeclareSignal<ObjectiveEventSignal>();
            Container.Bind<IInput>().FromInstance(host.Input);
            Container.BindInstance(new LayersData(LayerTable.For(host.Runtime)));
            Container.Bind<IAudioService>().FromInstance(new FakeAudioService());
            Container.Bind<IHaptics>().FromInstance(HapticsSystem.For(host.Runtime));
            Container.Bind<IPreferences>().FromInstance(new InMemoryPreferences());
            Container.Install(new PaymentsProjectInstaller(bindMonetizationService: false));
            Container.Bind<IApplicationInfo>().FromInstance(new ApplicationInfo("kerbline", "test"));
            Container.Install<ExperienceServiceInstaller>();
            Container.Bind<Client.Services.Analytics.IAnalyticsService>().FromInstance(NullService.Of<Client.Services.Analytics.IAnalyticsService>());
            Container.DeclareSignal<Client.Services.Objectives.ObjectiveClaimedSignal>();
            Container.DeclareSignal<Client.Services.Objectives.ObjectiveCompletedSignal>();
            Container.DeclareSignal<Client.Services.Currency.CurrencyUpdateSignal>();
            Container.Install(new SkinsProjectInstaller());
        }
    }

    // The project container is built on the second frame, once the loading screen has been drawn.
    private const int FRAMES_TO_PROJECT = 2;

    /// <summary>
    /// Null while the persistent scene is missing or has no roots; otherwise the manager is looked
    /// for on the first root only. A test that follows the screen to its destruction has to keep
    /// its own reference.
    /// </summary>
    private LoadingManager? Manager =>
        _host.Runtime.Scenes.GetSceneByName("DontDestroyOnLoad")?.RootObjects is [var root, ..] ? root.GetComponent<LoadingManager>() : null;

    private LoadingView View => Manager!.LoadingView;

    private ILoadingProgressService Progress => ProjectContext.For(_host.Runtime).Container!.Resolve<ILoadingProgressService>();

    private double Now => _host.Runtime.Time.TimeAsDouble;

    private bool MainSceneLoaded => _host.Runtime.Scenes.GetSceneByName("main") is { IsLive: true };

    [Fact]
    public void The_bar_closes_on_the_highest_progress_in_unscaled_time()
    {
        // Progress cannot be resolved before the project container exists.
        _host.Step(FRAMES_TO_PROJECT);
        _host.Runtime.Time.TimeScale = 0f;
        var image = View.ProgressImage;
        Progress.UpdateProgress("task", 0.5f);
        // The global value is the mean of the start-up entry, still 0, and the task: (0 + 0.5) / 2
        // = 0.25.
        Assert.Equal(0.25f, View.CurrentValue);

        _host.Step();
        // Each frame closes a share of 2 * FRAME of the gap to the target, here starting from an
        // empty bar. With the time scale at 0, any movement shows that unscaled time is used.
        Assert.Equal(0.25f * 2f * FRAME, image.FillAmount, 6);

        Progress.UpdateProgress("task", 0f);
        Assert.Equal(0f, Progress.GlobalProgressValue.Value);
        // The service follows the task down to 0, but the view holds the highest value it has
        // seen, so the bar goes on towards 0.25.
        Assert.Equal(0.25f, View.CurrentValue);
        var before = image.FillAmount;
        _host.Step();
        Assert.Equal(before + (0.25f - before) * 2f * FRAME, image.FillAmount, 6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_global_loading_the_screen_waits_fills_fades_and_is_destroyed(bool barAlreadyFull)
    {
        // On failure the captured log becomes the assertion message.
        Assert.True(_host.StepUntil(() => MainSceneLoaded, maxFrames: 30), string.Join("\n", _host.LogCapture.Entries));
        var manager = Manager!;
        var image = View.ProgressImage;
        var group = View.Group!;
        var completedAt = -1.0;
        // Subscribed before CompleteGlobalLoading so that the event cannot be missed. Setting 0.99
        // puts the bar past the 0.96 mark at once, which leaves the half-second wait as the only
        // delay.
        Progress.OnGlobalLoadingCompleted += () =>
        {
            completedAt = Now;
            if (barAlreadyFull)
                image.FillAmount = 0.99f;
        };

        Progress.CompleteGlobalLoading();
        Assert.True(_host.StepUntil(() => completedAt >= 0, maxFrames: 5));
        var filledAt = -1.0;
        // The condition also records the first frame in which the bar is past 0.96. It does so
        // before testing the alpha, so a fade seen in the same frame cannot hide it.
        Assert.True(_host.StepUntil(() =>
        {
            if (filledAt < 0 && image.FillAmount > 0.96f)
                filledAt = Now;
            return group.Alpha < 1f;
        }, maxFrames: 300));
        // A tween first moves in the frame after it starts.
        var fadeStart = Now - FRAME;

        // A full bar leaves just the 0.5 s wait, with up to two frames of slack. Otherwise the
        // fade must start in the very frame the bar passes 0.96: closing at 2 per second, an empty
        // bar needs about ln(25) / 2 = 1.6 s for that, well over the wait.
        if (barAlreadyFull)
            Assert.InRange(fadeStart - completedAt, 0.5, 0.5 + 2 * FRAME);
        else
            Assert.True(fadeStart - completedAt > 0.5 && Math.Abs(fadeStart - filledAt) < 1e-6, $"filled {filledAt}, fade {fadeStart}");
        // While fading, the screen still keeps the pointer from what lies below.
        Assert.True(group.BlocksPointer);
        Assert.True(_host.StepUntil(() => group.Alpha == 0f, maxFrames: 60));
        // The same one-frame shift is taken off the end, so this is the fade's own length, 0.3 s
        // give or take a frame.
        Assert.InRange(Now - FRAME - fadeStart, 0.3 - FRAME, 0.3 + FRAME);
        // Faded but not yet destroyed, the screen lets the pointer through to the screens below.
        _host.Step();
        Assert.False(group.BlocksPointer);
        Assert.False(manager == null);
        // The local still holds a reference, but a destroyed engine object compares equal to null.
        Assert.True(_host.StepUntil(() => manager == null, maxFrames: 120));
        // Destruction is timed from the start of the fade, so the invisible screen lives on for
        // about 0.7 s.
        Assert.InRange(Now - fadeStart, 1.0 - FRAME, 1.0 + 2 * FRAME);
        Assert.True(image == null && group == null);
    }

    [Fact]
    public void A_main_scene_that_fails_to_load_is_logged_and_shown_on_the_screen()
    {
        // The constructor stops as soon as the manager exists, which leaves time to swap the scene
        // before its load begins.
        Manager!.MainScene = new("scenes/missing");

        _host.Step(30);

        Assert.True(_host.LogCapture.Contains(LogLevel.Error, "Main scene 'scenes/missing' failed to load"));
        Assert.Equal("Loading failed: scenes/missing", View.QuoteText.Value);
        // A failed load must not count as progress, and the screen stays up to show the message.
        Assert.Equal(0f, Progress.GetProgress("MAIN_LOADING"));
        Assert.NotNull(Manager);
    }

    [Fact]
    public void A_view_without_an_app_info_text_writes_no_line_and_still_runs()
    {
        _host.Step(FRAMES_TO_PROJECT);
        Text? line = null;
        // The copy is changed before it awakes. Its text is emptied and detached but kept in a
        // local, so any later write to it would show.
        var view = EngineObject.Instantiate(View, beforeAwake: copy =>
        {
            var copied = copy.GetComponent<LoadingView>()!;
            line = copied.AppInfo;
            line!.Value = "";
            copied.AppInfo = null;
        });

        // The copy is not the manager's own view, so the test connects it to the progress service
        // itself.
        view.Initialize(Progress);
        Progress.UpdateProgress("task", 0.5f);
        _host.Step(3);

        Assert.Equal("", line!.Value);
        Assert.True(view.ProgressImage.FillAmount > 0f);
        Assert.Equal(0, _host.LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void Every_stored_quote_decodes_to_its_saying_and_each_is_picked()
    {
        string[] sayings =
        [
            "You can't stop the waves, you can only learn to surf better.", "The waves are always trying to get in your way.",
            "Remember who you are", "Never say never", "World belongs to the patient", "When you want it, it goes away too fast",
            "Live without regrets", "Love is never wrong", "Tolerance is more powerful than force", "Make love not war",
            "Destroy what destroys you",
        ];
        // The stored order matters here; the check on picking below sorts both sides.
        Assert.Equal(sayings, View.Quotes.Select(LoadingView.Base64Decode));

        // The seed makes the picks repeatable. With 11 sayings and 200 views, even picks would
        // miss one with a chance below one in ten million.
        GameRandom.Seed(7);
        var views = new List<LoadingView>();
        for (var i = 0; i < 200; i++)
            views.Add(EngineObject.Instantiate(View));
        _host.Step();

        Assert.Equal(sayings.Order(), views.Select(v => v.QuoteText.Value).Distinct().Order());
    }
}
