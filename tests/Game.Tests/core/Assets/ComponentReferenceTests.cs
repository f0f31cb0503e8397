/*
 * Checks that component references load, share, instantiate and release an asset through the
 * installed catalogue. AssetFixture writes one board template to a temporary folder, opens a
 * content library over it and installs the catalogue on a headless host. The references are given
 * only an id, so the fixture has to exist before they load. Loads finish when the host steps, and
 * the catalogue's counters show how many were started and how many references are still held.
 */
using Client.Common.Assets;
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.core.Assets;

/// <summary>
/// The component named in the template file; the name there must equal the one registered with the
/// type registry.
/// </summary>
public sealed class BoardModel : Component
{
}

/// <summary>
/// Belongs to no template, so a reference to it on the board asset finds the asset but not the
/// component.
/// </summary>
public sealed class WheelModel : Component
{
}

/// <summary>A host with an asset catalogue over a throwaway content folder holding one board template; deleted with it.</summary>
internal sealed class AssetFixture : IDisposable
{
    /// <summary>
    /// The path below the content root without the ".template.json" ending.
    /// </summary>
    public const string BOARD = "templates/board";

    private readonly TempFolder _root = new();

    public AssetFixture()
    {
        // The template is written before the library is opened over the folder.
        Directory.CreateDirectory(Path.Combine(_root.Path, "templates"));
        File.WriteAllText(Path.Combine(_root.Path, "templates", "board.template.json"),
            """{ "name": "Board", "components": [{ "$type": "BoardModel" }] }""");
        Library = new ContentLibrary(_root.Path, new TypeRegistry().Register<BoardModel>("BoardModel"));
        Catalog = AssetCatalog.Install(Host.Runtime, Library.Templates);
    }

    /// <summary>
    /// Set by an initializer, which runs before the constructor body that needs its runtime.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public ContentLibrary Library { get; }

    public AssetCatalog Catalog { get; }

    /// <summary>
    /// Looked up at each use and compared by identity in the tests, so the library has to return
    /// the same instance each time.
    /// </summary>
    public BoardModel Template => Library.Templates.TryGet<BoardModel>(BOARD, out var board) ? board : throw new InvalidOperationException();

    public void Dispose()
    {
        Host.Dispose();
        _root.Dispose();
    }
}

public class ComponentReferenceTests
{
    [Fact]
    public async Task References_to_one_asset_share_one_load_that_finishes_on_a_later_frame()
    {
        using var assets = new AssetFixture();
        var first = new ComponentReference<BoardModel>(AssetFixture.BOARD);
        var second = new ComponentReference<BoardModel>(AssetFixture.BOARD);

        // Three calls through two references: the repeated call on the first returns the same
        // handle and adds nothing, so the catalogue ends with one load started and a count of 2,
        // not 3.
        var handle = first.LoadAssetAsync();
        var again = first.LoadAssetAsync();
        var task = second.LoadAssetAsyncTask<BoardModel>();

        Assert.Same(handle, again);
        Assert.Equal((AssetStatus.Running, false), (handle.Status, task.IsCompleted));
        assets.Host.Step();
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Same(assets.Template, handle.Value);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Same(assets.Template, await task);
        Assert.Equal(1, assets.Catalog.LoadsStarted);
        Assert.Equal(2, assets.Catalog.ReferenceCount(AssetFixture.BOARD));
        // Asset is the game object, whereas the handle's value is the component on it.
        Assert.Same(assets.Template.GameObject, first.Asset);
    }

    [Fact]
    public void Trying_to_load_an_asset_loaded_before_completes_at_once_without_asking_the_catalogue()
    {
        using var assets = new AssetFixture();
        var reference = new ComponentReference<BoardModel>(AssetFixture.BOARD);
        reference.LoadAssetAsync();
        assets.Host.Step();

        // No frame is stepped after this, so both calls must finish from what the reference
        // already holds, and the count stays at 1.
        var handle = reference.TryToLoadAssetAsync();
        var task = reference.TryToLoadAssetAsync<BoardModel>();

        Assert.True(handle.IsDone);
        Assert.Same(assets.Template, handle.Value);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, assets.Catalog.ReferenceCount(AssetFixture.BOARD));
    }

    [Fact]
    public async Task Instantiating_gives_the_component_of_a_new_instance_under_the_parent_and_releasing_destroys_it()
    {
        using var assets = new AssetFixture();
        var reference = new ComponentReference<BoardModel>(AssetFixture.BOARD);
        var parent = new GameObject("Rack");

        // The same request in its two forms, a task giving the component and a handle; each makes
        // its own instance, and one frame completes both.
        var task = reference.InstantiateAsync<BoardModel>(parent.Transform);
        var handle = reference.InstantiateAsync(parent.Transform);
        assets.Host.Step();

        var board = (await task)!;
        Assert.NotSame(assets.Template, board);
        Assert.Same(parent.Transform, board.Transform.Parent);
        Assert.Equal("Board(Clone)", board.Name);
        Assert.Same(parent.Transform, handle.Value!.Transform.Parent);

        // The instance is gone only after the next frame. The one made through the task is not
        // released, which leaves a count of 1.
        reference.ReleaseInstance(handle);
        assets.Host.Step();
        Assert.False(handle.Value.Exists());
        Assert.Equal(1, assets.Catalog.ReferenceCount(AssetFixture.BOARD));
    }

    [Fact]
    public void Releasing_gives_back_every_load_and_the_next_load_reads_again()
    {
        using var assets = new AssetFixture();
        var reference = new ComponentReference<BoardModel>(AssetFixture.BOARD);
        reference.LoadAssetAsync();
        assets.Host.Step();
        // Loading twice before a single release shows that the release gives everything back,
        // whatever the number of calls.
        reference.LoadAssetAsync();

        reference.ReleaseAsset();

        Assert.Equal(0, assets.Catalog.ReferenceCount(AssetFixture.BOARD));
        Assert.Null(reference.Asset);
        reference.LoadAssetAsync();
        // The first two calls shared one load. After the release the reference has to start
        // another, which makes 2.
        Assert.Equal(2, assets.Catalog.LoadsStarted);
        Assert.Empty(assets.Host.LogCapture.Entries);
    }

    [Fact]
    public void A_missing_asset_fails_its_load_with_the_id_and_a_template_without_the_component_gives_nothing()
    {
        using var assets = new AssetFixture();
        var missing = new ComponentReference<BoardModel>("templates/none");
        var wrongType = new ComponentReference<WheelModel>(AssetFixture.BOARD);

        // Two different outcomes: a missing id ends in Failed with an error, while an existing
        // asset without the component ends in Succeeded with a null value. Callers therefore have
        // to check the value as well as the status.
        var failed = missing.LoadAssetAsync();
        var failedTask = missing.LoadAssetAsyncTask<BoardModel>();
        var empty = wrongType.TryToLoadAssetAsync();
        assets.Host.Step();

        Assert.Equal(AssetStatus.Failed, failed.Status);
        Assert.Contains("templates/none", failed.Error);
        // A task wraps its failure in an AggregateException, so the real one is the inner
        // exception.
        Assert.IsType<AssetLoadException>(failedTask.Exception!.InnerException);
        Assert.Contains(assets.Host.LogCapture.Entries, e => e.Message.Contains("'templates/none'"));
        Assert.Equal(0, assets.Catalog.ReferenceCount("templates/none"));
        Assert.Equal((AssetStatus.Succeeded, null), (empty.Status, empty.Value));
        // Refuses a game object lacking the component, a component of another type and a plain id
        // string.
        Assert.False(wrongType.ValidateAsset(wrongType.Asset!));
        Assert.False(wrongType.ValidateAsset(assets.Template));
        Assert.False(wrongType.ValidateAsset(AssetFixture.BOARD));
    }
}
