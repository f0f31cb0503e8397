using Client.Startup;
using Engine.Content;

namespace Game.Tests.boot;

/// <summary>Loads every file of the game's content with the game's registry, so broken content fails the build.</summary>
public class GameContentTests
{
    // The engine's test fixtures name classes only the engine's tests register; the engine checks those.
    private const string ENGINE_FIXTURES = "tests/";

    [Fact]
    public void Every_game_content_file_loads_without_errors()
    {
        var library = new ContentLibrary(ContentLibrary.DefaultRoot, GameContentTypes.Register(new TypeRegistry()));

        var errors = library.ValidateAll().Where(e => !e.File.StartsWith(ENGINE_FIXTURES, StringComparison.Ordinal)).ToList();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Contains(GameBoot.BOOT_SCENE_ID, library.Scenes.Ids);
        Assert.True(library.Assets.TryGet<ProjectContextConfig>(GameBoot.PROJECT_CONTEXT_ID, out _));
    }
}
