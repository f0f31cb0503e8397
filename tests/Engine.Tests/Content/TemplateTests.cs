/*
 * Checks templates, which are object trees kept outside any scene and copied with
 * EngineObject.Instantiate. The library's Templates looks them up by id and hands back one shared
 * instance, so cloning must leave that instance untouched. Only the cloning test needs a headless
 * host, since its copies live and awaken; the others use the library alone.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Content;

public class TemplateTests
{
    private const string COIN = "templates/coin";

    [Fact]
    public void A_template_instantiated_twice_gives_two_live_clones()
    {
        using var host = new HeadlessHost();
        var library = ContentFixtures.Shipped();
        var parent = new GameObject("Level");
        Assert.True(library.Templates.TryGet(COIN, out var template));

        var first = EngineObject.Instantiate(template, parent.Transform);
        var second = EngineObject.Instantiate(template, parent.Transform);

        Assert.Equal(["Coin(Clone)", "Coin(Clone)"], [first.Name, second.Name]);
        Assert.NotSame(first, second);
        foreach (var copy in new[] { first, second })
        {
            var spin = copy.GetComponent<SpinComponent>()!;
            Assert.Equal(1, spin.Awakes);
            Assert.Equal(90f, spin.degreesPerSecond);
            // A reference inside the template has to be redirected to the clone's own Pivot; left
            // as it was, both clones would drive the template's child.
            Assert.Same(copy.Transform.Find("Pivot"), spin.pivot);
            Assert.Same(parent.Scene, copy.Scene);
        }
        // The source is checked after both clones were made: it belongs to no scene, has not
        // awoken, and still points at its own Pivot.
        Assert.Null(template.Scene);
        Assert.Equal(0, template.GetComponent<SpinComponent>()!.Awakes);
        Assert.Same(template.Transform.Find("Pivot"), template.GetComponent<SpinComponent>()!.pivot);
    }

    [Fact]
    public void A_template_is_built_once_per_id_and_gives_its_components()
    {
        var library = ContentFixtures.Shipped();

        Assert.True(library.Templates.TryGet(COIN, out var template));
        Assert.True(library.Templates.TryGet<SpinComponent>(COIN, out var spin));

        // The typed lookup returns the component on the shared template, not one from a fresh
        // build.
        Assert.Same(template.GetComponent<SpinComponent>(), spin);
        Assert.True(library.Templates.TryGet(COIN, out var again));
        Assert.Same(template, again);
        Assert.Equal(("Coin", "Coin", ContentFixtures.COLLECTABLE_LAYER), (template.Name, template.Tag, template.Layer));
    }

    [Fact]
    public void A_missing_or_broken_template_is_not_handed_out()
    {
        using var temp = new TempContent()
            .Write("templates/bad.template.json", """{ "name": "Bad", "components": [{ "$type": "Nope" }] }""")
            .Write("templates/list.template.json", """[{ "name": "A" }]""");
        var library = temp.Library();

        // Unlike a scene, which builds what it can, a template with an error is withheld entirely.
        // The list file is valid JSON but its root is an array, where a template is a single
        // object.
        Assert.False(library.Templates.TryGet("templates/bad", out _));
        Assert.False(library.Templates.TryGet("templates/list", out _));
        Assert.False(library.Templates.TryGet("templates/none", out _));
        Assert.False(library.Templates.TryGet<ProbeComponent>(COIN, out _));
        // The path has no "objects[0]" in front, because the root of a template file is the object
        // itself.
        Assert.Contains(library.Errors, e => e.File == "templates/bad.template.json" && e.Path == "components[0]");
    }
}
