/*
 * Validates the game's JSON content as one library. The files are copied to a temporary folder
 * without the engine's fixtures, a ContentLibrary with the game's registered types reads them from
 * there, and the folder is deleted whether or not the checks pass.
 */
using Client.Startup;
using Engine.Content;

namespace Game.Tests.core.Startup;

/// <summary>Loads every file of the game's content with the game's registry, so broken content fails the build.</summary>
public class GameContentTests
{
    // The engine's test fixtures under content/tests name classes only the engine's tests register.
    private const string TEST_FIXTURES = "tests";

    [Fact]
    public void Every_game_content_file_loads_without_errors()
    {
        // The new GUID gives each run a folder of its own, so File.Copy, which refuses to
        // overwrite, meets no old files.
        var root = Path.Combine(Path.GetTempPath(), "kerbline-game-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyGameContent(root);
            var library = new ContentLibrary(root, GameContentTypes.Register(new TypeRegistry()));

            var errors = library.ValidateAll();

            // Joining the errors puts every broken file into one failure message.
            Assert.True(errors.Count == 0, string.Join("\n", errors));
            Assert.Contains(GameBoot.BOOT_SCENE_ID, library.Scenes.Ids);
            Assert.True(library.Assets.TryGet<ProjectContextConfig>(GameBoot.PROJECT_CONTEXT_ID, out _));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void CopyGameContent(string root)
    {
        foreach (var file in Directory.EnumerateFiles(ContentLibrary.DefaultRoot, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ContentLibrary.DefaultRoot, file);
            // The separator limits the match to the top-level folder: tests/a.json is skipped,
            // tests2/a.json is copied.
            if (relative.StartsWith(TEST_FIXTURES + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            var target = Path.Combine(root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
