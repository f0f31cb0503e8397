/*
 * Checks what a 3D ray cast hits and at which distance. Each test creates a host, places colliders
 * with Make and casts at once, without stepping, so the world has to take account of fresh
 * transforms, layers and enabled flags by itself. Expected distances are the ray's start to the
 * facing surface, worked out from the shapes' sizes.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Physics3D;

public class RaycastTests
{
    /// <summary>
    /// The ray starts at y 10, so the distance is 10 minus the top of the shape: 1.5 for the box
    /// that is 3 high, 0.5 for the default sphere and 1 for the default capsule.
    /// </summary>
    [Theory]
    [InlineData("box", 8.5f)]
    [InlineData("sphere", 9.5f)]
    [InlineData("capsule", 9f)]
    public void A_ray_down_meets_the_top_of_each_shape(string shape, float distance)
    {
        using var host = new HeadlessHost();
        var collider = Make(shape, "Target", Vector3.Zero);

        Assert.True(Physics3DWorld.For(host.Runtime).Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Same(collider.GameObject, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(10f - distance, hit.Point.Y, 3);
    }

    [Fact]
    public void The_nearest_collider_on_a_masked_layer_is_hit_and_disabled_or_far_ones_are_not()
    {
        using var host = new HeadlessHost();
        var world = Physics3DWorld.For(host.Runtime);
        var near = Make("box", "Near", new Vector3(0f, 0f, 5f));
        var far = Make("sphere", "Far", new Vector3(0f, 0f, 10f));
        far.GameObject.Layer = 8;
        // Starts at z -1, so the box's face at 4.5 is 5.5 away and the sphere's at 9.5 is 10.5
        // away; both lie beyond the limit of 3 used below.
        var ray = new Ray(Vector3.Zero - Vector3.UnitZ, Vector3.UnitZ);

        Assert.True(world.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.True(world.Raycast(ray, out hit, layerMask: 1 << 8));
        Assert.Same(far, hit.Collider);
        Assert.False(world.Raycast(ray, out _, maxDistance: 3f));

        near.Enabled = false;
        // A cast without a mask skips layer 2, so with the box disabled nothing is left to hit.
        far.GameObject.Layer = 2;
        Assert.False(world.Raycast(ray, out _));
        // Even with all layers in the mask, a ray at x 5 passes beside both shapes.
        Assert.False(world.Raycast(new Ray(new Vector3(5f, 0f, 0f), Vector3.UnitZ), out _, layerMask: ~0));
    }

    [Fact]
    public void A_turned_scaled_box_is_met_where_its_turned_face_is()
    {
        using var host = new HeadlessHost();
        var box = (BoxCollider3D)Make("box", "Turned", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        // The quarter turn lays the side that is 4 long along z, so the face is at z -2 and 8 from
        // the start. Ignoring the turn would give 9.5.
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        Assert.True(Physics3DWorld.For(host.Runtime).Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), out var hit));
        Assert.Equal(8f, hit.Distance, 3);
    }

    /// <summary>
    /// Names other than sphere and capsule yield a box. The var pattern matches any value, so the
    /// null arm is not reached; it only lets the box be resized within the expression.
    /// </summary>
    private static Collider3D Make(string shape, string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        return shape switch
        {
            "sphere" => gameObject.AddComponent<SphereCollider3D>(),
            "capsule" => gameObject.AddComponent<CapsuleCollider3D>(),
            _ => gameObject.AddComponent<BoxCollider3D>() is var box ? Sized(box) : null!,
        };
    }

    private static BoxCollider3D Sized(BoxCollider3D box)
    {
        box.Size = new Vector3(1f, 3f, 1f);
        return box;
    }
}
