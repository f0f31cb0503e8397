using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>
/// Loads every file of the engine's own test content (tests/Engine.Tests/content, copied beside the tests) and checks
/// it, so broken fixtures fail the build. The game's content is checked by the game's tests.
/// </summary>
public class AllContentTests
{
    [Fact]
    public void Every_engine_content_file_loads_without_errors()
    {
        var library = ContentFixtures.Shipped();

        var errors = library.ValidateAll();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        foreach (var kind in Enum.GetValues<ContentKind>())
            Assert.NotEmpty(library.Files.IdsOf(kind));
    }
}
