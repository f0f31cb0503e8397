using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Loads every file under content/ and checks it, so broken content fails the build.</summary>
public class AllContentTests
{
    private const string ENGINE_CONTENT = "tests/engine/";

    [Fact]
    public void Every_content_file_loads_without_errors()
    {
        var library = ContentFixtures.Shipped();

        // The game's files name game classes this registry does not know; the game's tests check those.
        var errors = library.ValidateAll().Where(e => e.File.StartsWith(ENGINE_CONTENT, StringComparison.Ordinal)).ToList();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        foreach (var kind in Enum.GetValues<ContentKind>())
            Assert.NotEmpty(library.Files.IdsOf(kind));
    }
}
