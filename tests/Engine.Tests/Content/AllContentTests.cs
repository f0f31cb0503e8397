using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>
/// Loads every file of the engine's own content (content/tests/engine) and checks it, so broken content fails the
/// build. The game's content names game classes and is checked by the game's tests.
/// </summary>
public class AllContentTests
{
    [Fact]
    public void Every_engine_content_file_loads_without_errors()
    {
        using var content = new TempContent().CopyShipped("tests/engine");
        var library = content.Library();

        var errors = library.ValidateAll();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        foreach (var kind in Enum.GetValues<ContentKind>())
            Assert.NotEmpty(library.Files.IdsOf(kind));
    }
}
