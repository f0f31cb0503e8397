using Client.Startup;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.boot;

/// <summary>
/// The game started, as the headless program starts it, on a copy of the content with one file broken: each break is
/// reported with its file, JSON path and message and no exception follows it; when the game cannot start, the
/// loading screen says so and the game quits as failed (the program's exit status), instead of idling.
/// </summary>
public sealed class BrokenContentStartupTests
{
    private const string BOOT = "scenes/boot.scene.json";
    private const string MAIN = "scenes/main.scene.json";

    // Enough frames for the failure's time on screen, and for a good start to reach the map.
    private const int MAX_FRAMES = (int)(GameBoot.FAILURE_QUIT_DELAY * 60) + 120;

    [Theory]
    // A dangling reference in the boot scene: the loading manager is left out, so nothing could load the game.
    [InlineData(BOOT, "\"$ref\": \"SceneContext\"", "\"$ref\": \"SceneContxt\"",
        BOOT, "objects[1].components[0]._sceneContext", "no object 'SceneContxt' in this file",
        "scenes/boot", "Scene 'boot' has no LoadingManager.")]
    // A misspelt component type: the sun is missing, the game still starts.
    [InlineData(MAIN, "\"$type\": \"SunLight\"", "\"$type\": \"SunLite\"",
        MAIN, "objects[2].components[0]", "unknown type 'SunLite'", null, null)]
    // A misspelt scene context: nothing would build the game scene's services.
    [InlineData(MAIN, "\"$type\": \"SceneContext\"", "\"$type\": \"SceneContxt\"",
        MAIN, "objects[0].components[0]", "unknown type 'SceneContxt'", "scenes/main", "Scene 'main' has no SceneContext.")]
    // A dangling screen reference in the main scene: the navigator is left out, so the game scene cannot be wired.
    [InlineData(MAIN, "\"$ref\": \"#overlay-screen\"", "\"$ref\": \"#overlay-scren\"",
        MAIN, "objects[4].children[0].components[1]._config.screens[0]", "no object '#overlay-scren' in this file",
        "scenes/main", "Scene 'main' has no Navigator.")]
    // A configured level without a LevelView: the levels are not handed out, so the game scene cannot be wired.
    [InlineData("configs/game/levels.json", "scenes/levels/level-01", "scenes/map",
        "configs/game/levels.json", "_levels[0]", "scene 'scenes/map' has no LevelView",
        "scenes/main", "No binding for TricksConfig")]
    // A main scene cut short fails its load, as a missing one does.
    [InlineData(MAIN, "\"$type\": \"Navigator\",", null,
        MAIN, "objects[4].children[0].components[1].$type", "is not valid JSON",
        "scenes/main", "Scene 'scenes/main' cannot be read: scenes/main.scene.json at ")]
    // A boot scene cut short leaves no loading screen to write on; the game still ends as failed.
    [InlineData(BOOT, "\"$type\": \"LoadingManager\",", null,
        BOOT, "objects[1].components[0].$type", "is not valid JSON",
        null, "Scene 'scenes/boot' cannot be read: scenes/boot.scene.json at ")]
    public void Broken_content_is_reported_without_an_exception_and_a_game_that_cannot_start_ends_as_failed(
        string file, string from, string? to, string errorFile, string errorPath, string errorMessage, string? failedScene, string? cause)
    {
        // Without a replacement the file is cut right after the text, as an interrupted write leaves it.
        using var content = new ContentCopy().Edit(file, text => to is null ? text[..(text.IndexOf(from, StringComparison.Ordinal) + from.Length)] : text.Replace(from, to));
        using var host = new HeadlessHost();
        var renderer = new NullRenderer();
        var input = InputPollHook.Install(host.Runtime, new ScriptedInput()).Input;
        UiHook.Install(host.Runtime, input);
        RenderHook.Install(host.Runtime, renderer);
        var application = new ApplicationInfo("kerbline", "1.0.0");
        var folders = new DataFolders(Path.Combine(content.Scratch, "data"), Path.Combine(content.Scratch, "state"));

        var boot = GameBoot.Start(host.Runtime, new InMemoryPreferences(), application, input, folders, content.Root)!;
        var ended = host.StepUntil(() => application.IsQuitRequested || host.Runtime.Scenes.GetSceneByName("map") is { IsLive: true }, MAX_FRAMES);

        Assert.True(ended, "neither quit nor reached the map");
        Assert.Contains(boot.Content.Errors, e => e.File == errorFile && e.Path == errorPath && e.Message.Contains(errorMessage, StringComparison.Ordinal));
        Assert.All(host.LogCapture.Entries, e => Assert.True(e.Exception is null && !e.Message.Contains("Exception", StringComparison.Ordinal), e.Message));
        Assert.Equal(cause is not null, application.IsQuitRequested);
        Assert.Equal(cause is not null, boot.HasFailed);
        if (cause is null)
            return;
        Assert.StartsWith(cause, boot.Failure);
        Assert.True(host.LogCapture.Contains(LogLevel.Error, "The game cannot start: " + cause));
        var screen = renderer.Painter.Texts.Select(t => t.Text).ToList();
        if (failedScene is null)
            Assert.DoesNotContain(screen, t => t.StartsWith("Loading failed", StringComparison.Ordinal));
        else
            Assert.Contains($"Loading failed: {failedScene}", screen);
    }
}
