using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>
/// Loads every file of the engine's own content (content/tests/engine) and checks it, so broken content fails the
/// build. The game's content names game classes and is checked by the game's tests.
/// </summary>
public class AllContentTests
{
    private const string ENGINE_CONTENT = "tests/engine/";

    [Fact]
    public void Every_engine_content_file_loads_without_errors()
    {
        using var content = new TempContent().CopyShipped("tests/engine");
        var library = content.Library();

        // The game's files name game classes this registry does not know; the game's tests check those.
        var errors = library.ValidateAll().Where(e => e.File.StartsWith(ENGINE_CONTENT, StringComparison.Ordinal)).ToList();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        foreach (var kind in Enum.GetValues<ContentKind>())
            Assert.NotEmpty(library.Files.IdsOf(kind));
    }
}
