/*
 * Checks how AssetCatalog counts references to a template when its instances are destroyed without
 * telling the catalog. Each instantiation and each load holds one reference. Destroying an object
 * leaves the count alone until ReleaseDestroyedInstances, or the next load, instantiation or
 * release, sweeps up what has gone.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Content;

public class AssetCatalogTests
{
    private const string COIN = "templates/coin";

    [Fact]
    public void Instances_destroyed_elsewhere_give_back_their_references_when_asked()
    {
        using var host = new HeadlessHost();
        var catalog = AssetCatalog.Install(host.Runtime, ContentFixtures.Shipped().Templates);
        var rack = new GameObject("Rack");
        var loose = catalog.InstantiateAsync(COIN);
        var racked = catalog.InstantiateAsync(COIN, rack.Transform);
        var kept = catalog.InstantiateAsync(COIN);
        // Instantiation finishes over frames, so the host is stepped, at most 10 times, until the
        // values exist.
        Assert.True(host.StepUntil(() => loose.IsDone && racked.IsDone && kept.IsDone, 10));

        EngineObject.Destroy(loose.Value);
        // The racked instance is a child of the rack and goes with it.
        EngineObject.Destroy(rack);
        host.Step();

        Assert.Equal(3, catalog.ReferenceCount(COIN));
        // The loose and the racked instance are given back here; a second sweep finds nothing
        // left.
        Assert.Equal(2, catalog.ReleaseDestroyedInstances());
        Assert.Equal(0, catalog.ReleaseDestroyedInstances());
        Assert.Equal(1, catalog.ReferenceCount(COIN));
        Assert.True(catalog.ReleaseInstance(kept.Value!));
        Assert.Equal(0, catalog.ReferenceCount(COIN));
        Assert.Empty(host.LogCapture.Entries);
    }

    /// <summary>
    /// One load and two instances make 3 references, and sweeping the destroyed instance leaves 2.
    /// Loading or instantiating then adds one for 3, while either release takes one for 1.
    /// </summary>
    [Theory]
    [InlineData("load", 3)]
    [InlineData("instantiate", 3)]
    [InlineData("release", 1)]
    [InlineData("release instance", 1)]
    public void The_next_load_instantiation_or_release_gives_back_the_references_of_destroyed_instances(string next, int references)
    {
        using var host = new HeadlessHost();
        var catalog = AssetCatalog.Install(host.Runtime, ContentFixtures.Shipped().Templates);
        catalog.LoadAsync(COIN);
        var destroyed = catalog.InstantiateAsync(COIN);
        var live = catalog.InstantiateAsync(COIN);
        Assert.True(host.StepUntil(() => destroyed.IsDone && live.IsDone, 10));
        EngineObject.Destroy(destroyed.Value);
        host.Step();

        switch (next)
        {
            case "load":
                catalog.LoadAsync(COIN);
                break;
            case "instantiate":
                catalog.InstantiateAsync(COIN);
                break;
            case "release":
                catalog.Release(COIN);
                break;
            default:
                Assert.True(catalog.ReleaseInstance(live.Value!));
                break;
        }

        Assert.Equal(references, catalog.ReferenceCount(COIN));
        // Zero shows that the call above already did the sweep.
        Assert.Equal(0, catalog.ReleaseDestroyedInstances());
    }
}
