/*
 * Checks the arithmetic and the hierarchy rules of Transform. Most tests use detached objects,
 * since poses and parenting work without a scene; those about scene roots open a HeadlessHost.
 * TurnedParent supplies a parent with position, rotation and scale all set, so an error in
 * combining them shows in the result, and ChildOf attaches a child that keeps its local pose. Near
 * compares vectors and rotations within TOLERANCE, because the trigonometry leaves small rounding
 * errors.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class TransformTests
{
    private const float TOLERANCE = 1e-5f;

    private static readonly Quaternion Yaw90 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < TOLERANCE, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// compared with 1 instead of the components.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - TOLERANCE, $"expected {expected}, got {actual}");

    /// <summary>A parent at (10, 0, 0), turned 90 degrees about y and scaled by 2.</summary>
    private static Transform TurnedParent()
    {
        var parent = new GameObject("parent", null).Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Yaw90;
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    private static Transform ChildOf(Transform parent)
    {
        var child = new GameObject("child", null).Transform;
        // Keeping the local pose leaves the child at the parent's origin with unit local scale, so
        // tests can set local values from a known start.
        child.SetParent(parent, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void World_pose_composes_the_parents_position_rotation_and_scale()
    {
        var parent = TurnedParent();
        var child = ChildOf(parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalScale = new Vector3(1, 3, 1);

        // Turning +z by 90 degrees about y gives +x; the parent's scale doubles the offset.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Yaw90, child.Rotation);
        // Scales multiply axis by axis: 2 * (1, 3, 1) = (2, 6, 2).
        Near(new Vector3(2, 6, 2), child.LossyScale);
        // A round trip through world space must return the starting point, which ties the two
        // conversions together as inverses.
        Near(new Vector3(1, 2, 3), child.InverseTransformPoint(child.TransformPoint(new Vector3(1, 2, 3))));

        // Setting the world position solves for the local one: the offset from the parent is (0,
        // 4, 0), the yaw leaves it alone, and dividing by the scale of 2 gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);

        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Right_up_and_forward_are_the_rotated_axes()
    {
        var transform = new GameObject("turned", null).Transform;
        transform.Rotation = Yaw90;

        // The yaw that carries +z to +x carries +x to -z.
        Near(new Vector3(0, 0, -1), transform.Right);
        Near(Vector3.UnitY, transform.Up);
        Near(Vector3.UnitX, transform.Forward);
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_or_the_local_pose()
    {
        var parent = TurnedParent();
        var keepsWorld = new GameObject("world", null).Transform;
        var keepsLocal = new GameObject("local", null).Transform;
        // Both start from the same pose, so any later difference comes from the worldPositionStays
        // argument.
        foreach (var transform in new[] { keepsWorld, keepsLocal })
        {
            transform.LocalPosition = new Vector3(1, 2, 3);
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            transform.LocalScale = new Vector3(4, 4, 4);
        }

        keepsWorld.SetParent(parent, worldPositionStays: true);
        keepsLocal.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1, 2, 3), keepsWorld.Position);
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f), keepsWorld.Rotation);
        // The local scale has to drop to 2 to keep a world scale of 4 under a parent scaled by 2;
        // the other transform keeps 4 locally and becomes 8 in the world.
        Near(new Vector3(4, 4, 4), keepsWorld.LossyScale);
        Near(new Vector3(1, 2, 3), keepsLocal.LocalPosition);
        Near(new Vector3(8, 8, 8), keepsLocal.LossyScale);
        Assert.Same(parent, keepsWorld.Parent);
        Assert.Equal([keepsWorld, keepsLocal], parent.Children);

        keepsWorld.SetParent(null);

        Assert.Null(keepsWorld.Parent);
        // Without an argument the world pose is kept, and with no parent the local position equals
        // the world position.
        Near(new Vector3(1, 2, 3), keepsWorld.LocalPosition);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes_or_the_worlds()
    {
        var own = new GameObject("own", null).Transform;
        var world = new GameObject("world", null).Transform;
        own.Rotation = world.Rotation = Yaw90;

        // After the yaw the object's own x axis is the world's -z, so the two rolls differ.
        own.Rotate(Vector3.UnitX, 90f, Space.Self);
        world.Rotate(Vector3.UnitX, 90f, Space.World);

        // The own-axis roll acts before the yaw: forward goes from +z to -y, which the yaw leaves
        // alone. The world roll acts after it: forward is already +x, the roll axis, and stays
        // there.
        Near(new Vector3(0, -1, 0), own.Forward);
        Near(new Vector3(1, 0, 0), own.Up);
        Near(new Vector3(1, 0, 0), world.Forward);
        Near(new Vector3(0, 0, 1), world.Up);
    }

    [Fact]
    public void Sibling_indices_order_children_and_scene_roots()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        var a = ChildOf(parent);
        var b = ChildOf(parent);
        var c = ChildOf(parent);

        // The order goes from a, b, c to c, a, b. That already puts a at index 1, so the next call
        // must leave the order unchanged.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(1);

        Assert.Equal([c, a, b], parent.Children);
        Assert.Equal(2, b.GetSiblingIndex());

        var scene = host.Runtime.Scenes.ActiveScene;
        var second = new GameObject("second").Transform;
        // Roots are ordered within their scene the way children are within a parent, so this moves
        // the object ahead of the earlier root.
        second.SetAsFirstSibling();

        Assert.Equal(0, second.GetSiblingIndex());
        Assert.Same(second.GameObject, scene.RootObjects[0]);
    }

    [Fact]
    public void Parenting_under_ones_own_descendant_is_refused()
    {
        var parent = new GameObject("parent", null).Transform;
        var child = ChildOf(parent);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // A transform counts as its own descendant here, since either link would close a loop in
        // the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }

    [Fact]
    public void Moving_an_object_between_roots_and_children_keeps_its_scene_right()
    {
        using var host = new HeadlessHost();
        var scene = host.Runtime.Scenes.ActiveScene;
        var parent = new GameObject("parent");
        var child = new GameObject("child");

        child.Transform.SetParent(parent.Transform);
        // RootObjects lists objects without a parent, so a child leaves the list while still
        // belonging to the scene.
        Assert.DoesNotContain(child, scene.RootObjects);
        Assert.Same(scene, child.Scene);

        // Detaching must put the object back among the roots of the same scene, not leave it
        // without one.
        child.Transform.SetParent(null);
        Assert.Contains(child, scene.RootObjects);
        Assert.Same(scene, child.Scene);
    }
}
