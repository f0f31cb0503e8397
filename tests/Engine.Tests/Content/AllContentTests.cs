using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Loads every file under content/ and checks it, so broken content fails the build.</summary>
public class AllContentTests
{
    [Fact]
    public void Every_content_file_loads_without_errors()
    {
        var library = ContentFixtures.Shipped();

        var errors = library.ValidateAll();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        foreach (var kind in Enum.GetValues<ContentKind>())
            Assert.NotEmpty(library.Files.IdsOf(kind));
    }
}
