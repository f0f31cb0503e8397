/*
 * Checks how a game object answers for itself and its hierarchy: activity, component lookup,
 * layer, tag and the refusal of components after destruction. Tests that need a live scene open a
 * HeadlessHost first, since an object created without a scene argument joins the active scene. The
 * layer and tag tests pass a null scene and run without a host. Chain builds the three-level
 * hierarchy shared by the activity and lookup tests, while Marked and Plain differ in whether they
 * carry the interface searched for.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class GameObjectTests
{
    private interface IMarker;

    private sealed class Marked : Component, IMarker;

    private sealed class Plain : Component;

    /// <summary>
    /// Links three objects as root, child and grandchild. The caller must already hold an open
    /// host, because no scene is passed here.
    /// </summary>
    private static (GameObject Root, GameObject Child, GameObject Grandchild) Chain()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        var grandchild = new GameObject("grandchild");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        return (root, child, grandchild);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Active_in_hierarchy_needs_every_ancestor_active(bool root, bool child, bool grandchild, bool expected)
    {
        using var host = new HeadlessHost();
        var chain = Chain();

        chain.Root.SetActive(root);
        chain.Child.SetActive(child);
        chain.Grandchild.SetActive(grandchild);

        // The object's own flag ignores its ancestors: for (true, false, true) the grandchild
        // reports ActiveSelf true but ActiveInHierarchy false.
        Assert.Equal(grandchild, chain.Grandchild.ActiveSelf);
        Assert.Equal(expected, chain.Grandchild.ActiveInHierarchy);
    }

    [Fact]
    public void Components_are_found_by_class_or_interface_on_the_object_or_its_children()
    {
        using var host = new HeadlessHost();
        var (root, child, grandchild) = Chain();
        var onRoot = root.AddComponent<Plain>();
        var onChild = child.AddComponent<Marked>();
        var onGrandchild = grandchild.AddComponent<Marked>();

        Assert.Same(onRoot, root.GetComponent<Plain>());
        Assert.Same(root.Transform, root.GetComponent<Transform>());
        // GetComponent looks at the object itself, so the markers further down do not count.
        Assert.Null(root.GetComponent<IMarker>());
        Assert.Same(onChild, child.GetComponent<IMarker>());
        Assert.Same(onChild, root.GetComponentInChildren<IMarker>());
        Assert.Equal([onChild, onGrandchild], root.GetComponentsInChildren<IMarker>());
        Assert.Same(onRoot, grandchild.GetComponentInParent<Plain>());
        Assert.True(child.TryGetComponent<Marked>(out var found) && found == onChild);

        // Switching off the child also hides the grandchild's marker, although the grandchild's
        // own flag stays on, so both drop out of the default search.
        child.SetActive(false);

        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Empty(root.GetComponentsInChildren<IMarker>());
        Assert.Same(onChild, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Equal([onChild, onGrandchild], root.GetComponentsInChildren<IMarker>(includeInactive: true));
    }

    [Fact]
    public void A_disabled_component_is_still_found_but_not_active_and_enabled()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("holder");
        var component = gameObject.AddComponent<Plain>();

        component.Enabled = false;

        Assert.Same(component, gameObject.GetComponent<Plain>());
        Assert.False(component.IsActiveAndEnabled);
    }

    /// <summary>
    /// The rows are the nearest values on either side of the accepted range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_0_to_31_is_refused(int layer)
    {
        var gameObject = new GameObject("layered", null);

        Assert.Throws<ArgumentOutOfRangeException>(() => gameObject.Layer = layer);
    }

    [Fact]
    public void Tags_compare_exactly_and_default_to_untagged()
    {
        var gameObject = new GameObject("tagged", null);
        Assert.True(gameObject.CompareTag("Untagged"));

        gameObject.Tag = "SpawnPoint";

        Assert.True(gameObject.CompareTag("SpawnPoint"));
        Assert.False(gameObject.CompareTag("spawnpoint"));
    }

    [Fact]
    public void Adding_to_a_destroyed_object_is_refused()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("gone");
        EngineObject.Destroy(gameObject);
        // A step runs after Destroy, so the refusal is checked once that frame is over.
        host.Step();

        Assert.Throws<InvalidOperationException>(() => gameObject.AddComponent<Plain>());
    }
}
