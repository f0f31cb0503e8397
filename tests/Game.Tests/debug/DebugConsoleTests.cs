/*
 * Tests the console as a whole: its groups, open button, password panel, log viewer and start-up.
 * Most tests use World, which has already enabled and initialised the console, and reach the
 * panels through its View. The last two build a ConsoleWorld with the console left out, to see
 * what the static entry points do when the model is missing or nothing was enabled.
 */
using System.Numerics;
using Engine.Tests;
using Ostrel.Console;

namespace Game.Tests.debug;

public sealed class DebugConsoleTests : FrameLoopTest
{
    private ConsoleWorld World => Fixture(static () => new ConsoleWorld());

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_group_name_gives_the_default_group(string? name)
    {
        Assert.Same(World.View.Main.DefaultGroup, DebugConsole.GetGroup(name));
    }

    /// <summary>
    /// Asking twice for a name must return the same group, so controls added from different places
    /// end up together.
    /// </summary>
    [Fact]
    public void A_name_gives_one_group_named_after_it_in_the_panels_content()
    {
        var content = World.View.Main.Content;
        var first = DebugConsole.GetGroup("Cheats");

        Assert.Same(first, DebugConsole.GetGroup("Cheats"));
        Assert.Equal("CheatsGroup", first!.GameObject.Name);
        Assert.Same(content.Transform, first.Transform.Parent);
    }

    /// <summary>
    /// The position sets the anchors and the pivot to the same point, with 0, 0 at the bottom left.
    /// A value outside the listed positions, here 8, falls back to the top left, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(PositionType.RightMiddle, 1f, 0.5f)]
    [InlineData(PositionType.LeftBottom, 0f, 0f)]
    [InlineData(PositionType.MiddleTop, 0.5f, 1f)]
    [InlineData((PositionType)8, 0f, 1f)]
    public void The_open_button_is_anchored_and_pivoted_at_its_position(PositionType position, float x, float y)
    {
        var rect = World.View.OpenButton.RectTransform;
        DebugConsole.SetRectOpenButton(new Vector2(120, 60), position);
        // Offset and size are set by separate calls, and the checks below show that neither
        // disturbs the other or the anchors.
        DebugConsole.SetOffsetOpenButton(new Vector2(-5, 7));

        Assert.Equal([new Vector2(x, y), new Vector2(x, y), new Vector2(x, y)], new[] { rect.AnchorMin, rect.AnchorMax, rect.Pivot });
        Assert.Equal(new Vector2(120, 60), rect.SizeDelta);
        Assert.Equal(new Vector2(-5, 7), rect.AnchoredPosition);
    }

    /// <summary>
    /// The view has to sit in the scene that survives scene loads, or the console would be lost
    /// with the level it was made in.
    /// </summary>
    [Fact]
    public void The_view_is_named_and_kept_across_loads_with_every_panel_closed_and_the_open_button_hidden()
    {
        Assert.Equal(DebugConsoleView.OBJECT_NAME, World.View.GameObject.Name);
        Assert.Equal("DontDestroyOnLoad", World.View.GameObject.Scene!.Name);
        Assert.False(World.View.IsMainOpen);
        Assert.False(World.View.IsAuthenticationOpen);
        Assert.False(World.View.OpenButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_wrong_entry_then_the_right_one_opens_the_main_panel_and_reports_true_once()
    {
        var input = World.View.Lock.Input;
        var results = new List<bool>();
        var opens = 0;
        var starts = 0;
        DebugConsole.OpenEvent += () => opens++;
        // The handlers are registered before any entry is made; starts and opens must each end at
        // 1 although there are two entries.
        DebugConsole.TryAuthentication(() => starts++, results.Add, devDefine: true);

        // One letter too many must show the error and leave the panel open, without reporting
        // false: the caller may still get it right.
        input.OnEndEdit.Invoke("grind the rails");
        var error = World.View.Lock.Exception;
        Assert.Equal(("* Wrong password", true, true), (error.Value, error.GameObject.ActiveSelf, World.View.IsAuthenticationOpen));

        input.OnEndEdit.Invoke(ConsoleWorld.PASSWORD);
        // Closing after a success must not add a second result, so the list stays at a single
        // true.
        World.View.Lock.CloseButton.OnClick.Invoke();

        Assert.Equal([true], results);
        Assert.Equal((1, 1), (starts, opens));
        Assert.True(World.View.IsMainOpen);
        Assert.True(World.View.OpenButton.GameObject.ActiveSelf);
        Assert.True(World.Console.IsAuthenticationed);
        Assert.True(input.Masked);
    }

    /// <summary>
    /// Giving up counts as an answer too: closing reports false once, so a caller waiting for the
    /// result isn't left without one.
    /// </summary>
    [Fact]
    public void Closing_the_lock_without_an_entry_reports_false_and_the_main_panel_stays_shut()
    {
        var view = World.View;
        var results = new List<bool>();
        DebugConsole.TryAuthentication(null, results.Add, devDefine: true);

        view.Lock.CloseButton.OnClick.Invoke();

        Assert.Equal([false], results);
        Assert.False(World.View.IsMainOpen);
        Assert.False(World.View.IsAuthenticationOpen);
    }

    [Fact]
    public void Closing_the_main_panel_hides_the_log_viewer_and_raises_the_close_event()
    {
        var view = World.View;
        var closes = 0;
        DebugConsole.CloseEvent += () => closes++;
        // The right password opens the main panel even though TryAuthentication was not called
        // first. The log viewer is then opened so that closing the main panel has something to
        // hide.
        view.Lock.Input.OnEndEdit.Invoke(ConsoleWorld.PASSWORD);
        World.View.Main.LogButton.OnClick.Invoke();
        Assert.True(World.View.LogViewer.IsShown);

        World.View.Main.CloseButton.OnClick.Invoke();

        Assert.Equal((false, false, 1), (World.View.IsMainOpen, World.View.LogViewer.IsShown, closes));
    }

    [Fact]
    public void The_log_viewer_keeps_the_last_500_lines()
    {
        var viewer = World.View.LogViewer;
        for (var i = 0; i < LogViewer.CAPACITY + 20; i++)
            Engine.Diagnostics.Log.Info($"line {i}");

        var lines = viewer.Lines;
        Assert.Equal(LogViewer.CAPACITY, lines.Count);
        Assert.Equal("[Info] line 20", lines[0]);
        Assert.Equal($"[Info] line {LogViewer.CAPACITY + 19}", lines[^1]);
        viewer.Show();
        // The viewer gets a frame after being shown before its text is read; the text ends with a
        // line break after the newest line.
        World.Host.Step();
        Assert.EndsWith($"line {LogViewer.CAPACITY + 19}\n", viewer.Transform.Find("Panel/Text")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_missing_model_is_logged_and_builds_no_console()
    {
        using var world = new ConsoleWorld(build: false);
        using var empty = new Game.Tests.core.TempFolder();
        var started = false;
        // An empty folder stands in for the content, so the console is enabled but finds no model.
        // That is why CheckDefine answers true below while TryInitialize fails, logs an error and
        // doesn't call the start callback.
        DebugConsole.Enable(new DebugConsoleSetup(Client.Startup.GameContent.Open(empty.Path, Engine.Scenes.LayerTable.For(world.Host.Runtime)), Authentication.Refusing()));

        Assert.True(DebugConsole.CheckDefine());
        Assert.False(DebugConsole.TryInitialize(() => started = true));
        Assert.False(started);
        Assert.Null(DebugConsole.Instance);
        Assert.True(world.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "No Load Model. Please create model 'DebugConsoleModel' into Resources"));
    }

    /// <summary>
    /// Nothing was enabled here, so CheckDefine is false as well. The setters must return quietly
    /// and GetGroup must give null, so callers don't need to test for a console first.
    /// </summary>
    [Fact]
    public void Without_a_console_the_entry_points_answer_false_and_the_static_calls_do_nothing()
    {
        using var world = new ConsoleWorld(build: false);
        var started = false;
        var results = new List<bool>();

        Assert.False(DebugConsole.CheckDefine());
        Assert.False(DebugConsole.TryInitialize(() => started = true));
        // The result callback still hears false, while the start callback is never called, since
        // no password panel exists to be shown.
        DebugConsole.TryAuthentication(() => started = true, results.Add, devDefine: true);
        DebugConsole.SetRectOpenButton(Vector2.One, PositionType.RightTop);
        DebugConsole.SetOffsetOpenButton(Vector2.One);

        Assert.Null(DebugConsole.GetGroup("Any"));
        Assert.Null(DebugConsole.Instance);
        Assert.False(started);
        Assert.Equal([false], results);
    }
}
