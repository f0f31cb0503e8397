/*
 * Checks that disposing the host also disposes the physics world of its runtime, using a world
 * reference taken beforehand because it is inspected after the runtime has stopped.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Scenes;

namespace Engine.Tests.Physics3D;

public class WorldLifetimeTests
{
    [Fact]
    public void A_stopped_runtime_frees_its_world()
    {
        var host = new HeadlessHost(frameDelta: 0.02f);
        new GameObject("zone").AddComponent(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2f) });
        host.Step();
        var world = Physics3DWorld.For(host.Runtime);

        host.Dispose();

        Assert.True(world.IsDisposed);
    }
}
