/*
 * Spawns the shipped skater with its board and checks the structure that riding, the ragdoll and
 * the suit's look depend on: transforms, colliders, joints and materials. SkaterFixture loads the
 * templates, and its Spawn places the skater and steps one frame, so the checks see a started
 * object. xUnit creates a new instance of the class for each test, so each has its own fixture and
 * disposes it afterwards.
 */
using System.Numerics;
using Client.Common;
using Client.Game.Levels;
using Client.Game.Player;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.run.Skater;

public sealed class SkaterTemplateTests : IDisposable
{
    private const string SUIT = "configs/materials/skater-suit";

    private readonly SkaterFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_skater_rides_on_its_root_body_with_the_wheels_at_its_origin_and_the_model_below_the_pivot()
    {
        var skater = _fixture.Spawn(Vector3.Zero);

        Assert.Same(skater.Transform, skater.Root);
        Assert.Same(skater.Body, skater.GetComponent<Rigidbody2D>());
        Assert.Equal("Player", LayerTable.For(_fixture.Host.Runtime).LayerToName(skater.GameObject.Layer));
        var solid = skater.GetComponent<CircleCollider2D>()!;
        Assert.False(solid.IsTrigger);
        // The circle's lowest point must sit at the root's height, to five decimals, so a radius
        // of 0.5 needs an offset of 0.5.
        Assert.Equal(0f, solid.Offset.Y - solid.Radius, 5);
        var sensor = skater.Transform.Find("GroundSensor")!;
        Assert.True(sensor.GameObject.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(Vector3.Zero, sensor.LocalPosition);
        // The sensor reacts only to layers in its mask, so the ground layer must be among them.
        Assert.True(Helper.ContainsLayerMask(SkaterFixture.GROUND, sensor.GameObject.GetComponent<TriggerHandler2D>()!.LayerMask));
        // Model and board hang under the same Pivot, the board one level deeper through
        // SkatePoint, so turning the pivot moves both while the root body stays as it is.
        Assert.Equal("Pivot", skater.Model.Parent!.Name);
        Assert.Same(skater.Transform, skater.Model.Parent.Parent);
        Assert.Equal("SkatePoint", skater.Skateboard!.Transform.Parent!.Name);
        Assert.Same(skater.Model.Parent, skater.Skateboard.Transform.Parent.Parent);
        Assert.True(skater.AnimationStateMachine.HasParameter("Mirror") && skater.AnimationStateMachine.HasParameter("IsTurning"));
        Assert.NotEmpty(skater.Renderers);
        Assert.NotEmpty(skater.Skateboard.Renderers);
    }

    [Fact]
    public void Every_ragdoll_part_but_the_hips_is_jointed_to_another_part()
    {
        var skater = _fixture.Spawn(Vector3.Zero);
        var bodies = skater.Ragdoll.Bodies;

        Assert.True(bodies.Count >= 5);
        Assert.All(bodies, body => Assert.True(body.IsKinematic));
        // A part counts as unjointed when it has no joint, when its joint connects to nothing, or
        // when it connects to a body outside the ragdoll. Only the hips may be left over.
        var unjointed = bodies.Where(b => b.GetComponent<BallSocketJoint3D>() is not { ConnectedBody: { } other } || !bodies.Contains(other));
        Assert.Equal(["Hips"], unjointed.Select(b => b.Name));
        Assert.All(bodies, body => Assert.NotNull(body.GetComponent<Collider3D>()));
    }

    [Fact]
    public void The_skater_wears_a_colour_no_other_material_uses()
    {
        var skater = _fixture.Spawn(Vector3.Zero);
        var suit = Suit(skater);
        // File names are turned back into asset ids so the library can load them, and the suit
        // itself is left out. A file that does not load as a material yields the default colour,
        // which differs from the suit's. The query runs when the last check reads it.
        var others = Directory.EnumerateFiles(Path.Combine(ContentLibrary.DefaultRoot, "configs", "materials"), "*.json")
            .Select(file => "configs/materials/" + Path.GetFileNameWithoutExtension(file))
            .Where(id => id != SUIT)
            .Select(id => _fixture.Content.Assets.TryGet<MaterialConfig>(id, out var material) ? material.color : default);

        Assert.Equal(new Color(1f, 0f, 1f, 1f), suit.Color);
        Assert.True(suit.Unlit);
        Assert.DoesNotContain(suit.Color, others);
    }

    /// <summary>
    /// Finds the suit's material by reference among the skater's renderers, so the test already
    /// fails here if the skater wears only a lookalike.
    /// </summary>
    private Material Suit(PlayerView skater)
    {
        Assert.True(_fixture.Content.Assets.TryGet<MaterialConfig>(SUIT, out var config));
        Assert.Contains(skater.Renderers, renderer => ReferenceEquals(renderer.Material, config.Material));
        return config.Material;
    }
}
