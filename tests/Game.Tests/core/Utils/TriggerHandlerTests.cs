/*
 * Checks two components that listen to a trigger collider and pass on only the visitors whose
 * layer is in a bit mask. Each test builds a zone with a trigger box and a visitor with a sphere,
 * steps a headless host so that physics raises the contacts, and compares the recorded events. The
 * host has to exist before the objects, and a moved visitor is only noticed at the next step.
 */
using System.Numerics;
using Client.Common;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Scenes;

namespace Game.Tests.core.Utils;

public class TriggerHandlerTests
{
    /// <summary>
    /// A layer is reported when its bit is set in the mask. Mask 0 has no bits and -1 has them all;
    /// int.MinValue has only bit 31, and int.MaxValue has every bit except 31, so the sign bit must
    /// count as an ordinary layer.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(-1, 3, true)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(int.MaxValue, 31, false)]
    public void Reports_only_colliders_on_masked_layers(int mask, int layer, bool reported)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var zone = new GameObject("zone");
        zone.AddComponent(new BoxCollider3D { IsTrigger = true });
        var handler = zone.AddComponent<TriggerHandler>();
        handler.LayerMask = mask;
        var events = new List<string>();
        handler.TriggerEnter += c => events.Add("enter " + c.Name);
        handler.TriggerExit += c => events.Add("exit " + c.Name);

        var visitor = new GameObject("visitor") { Layer = layer };
        visitor.AddComponent<SphereCollider3D>();
        host.Step(3);
        // Nine units away the shapes no longer overlap, so the next step ends the contact.
        visitor.Transform.Position = new Vector3(9f, 0f, 0f);
        host.Step();

        Assert.Equal(reported ? ["enter visitor", "exit visitor"] : [], events);
    }
}

public class ProxyColliderTests
{
    /// <summary>
    /// Puts the visitor on layer 4, so a mask of 1 &lt;&lt; 4 lets it through and 0 shuts it out.
    /// </summary>
    private static (ProxyCollider Proxy, SphereCollider3D Visitor) Build(int mask)
    {
        var zone = new GameObject("zone");
        zone.AddComponent(new BoxCollider3D { IsTrigger = true });
        var proxy = zone.AddComponent<ProxyCollider>();
        proxy.TriggerLayerMask = mask;
        var visitor = new GameObject("visitor") { Layer = 4 };
        return (proxy, visitor.AddComponent<SphereCollider3D>());
    }

    [Fact]
    public void Keeps_the_colliders_inside_and_relays_each_moment()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (proxy, visitor) = Build(1 << 4);
        var events = new List<string>();
        proxy.TriggerEnter += _ => events.Add("enter");
        proxy.TriggerStay += _ => events.Add("stay");
        proxy.TriggerExit += _ => events.Add("exit");

        host.Step(2);
        Assert.Equal([visitor], proxy.Collisions);
        // A second enter for a collider already inside must not be stored twice, yet the event is
        // still relayed, which is why "enter" appears again after "stay" in the expected list.
        proxy.OnTriggerEnter(visitor);
        Assert.Single(proxy.Collisions);

        visitor.Transform.Position = new Vector3(9f, 0f, 0f);
        host.Step();
        Assert.Empty(proxy.Collisions);
        Assert.Equal(["enter", "stay", "enter", "exit"], events);
    }

    [Fact]
    public void An_empty_mask_relays_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (proxy, _) = Build(0);
        var raised = 0;
        proxy.TriggerEnter += _ => raised++;
        proxy.TriggerStay += _ => raised++;
        host.Step(3);
        Assert.Equal(0, raised);
        Assert.Empty(proxy.Collisions);
    }
}
