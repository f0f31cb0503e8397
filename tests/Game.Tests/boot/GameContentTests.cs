using Client.Startup;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.boot;

/// <summary>
/// Loads every file of the game's content with the game's registry and layers, so broken content fails the build;
/// the folder holds the game's content only, so nothing is left out.
/// </summary>
public class GameContentTests
{
    [Fact]
    public void Every_game_content_file_loads_without_errors()
    {
        var library = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

        var errors = library.ValidateAll();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Contains(GameBoot.BOOT_SCENE_ID, library.Scenes.Ids);
        Assert.True(library.Assets.TryGet<ProjectContextConfig>(GameBoot.PROJECT_CONTEXT_ID, out _));
    }

    [Fact]
    public async Task Content_reads_the_same_while_its_reading_is_prepared_on_a_worker()
    {
        var preparing = Task.Run(GameContent.PrepareReading);
        var library = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());

        var errors = library.ValidateAll();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.True(await preparing > GameContentTypes.Register(new TypeRegistry()).Types.Count);
    }

    [Fact]
    public void Opening_the_content_declares_the_layers_the_game_relies_on_in_the_runtimes_table()
    {
        using var host = new HeadlessHost();
        var layers = LayerTable.For(host.Runtime);
        string[] names = ["UI", "Obstacle", "CheckPoint", "Collectable", "Interact", "GrindWall", "Player", "Ground"];

        GameContent.Open(ContentLibrary.DefaultRoot, layers);

        foreach (var name in names)
            Assert.Equal(name, layers.LayerToName(layers.NameToLayer(name)));
        // The level's finish trigger masks the skater's layer by number (2048).
        Assert.Equal(1 << 11, layers.GetMask("Player"));
        Assert.Equal(0, host.LogCapture.Count(LogLevel.Error));
    }
}
