using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Tests.Physics2D;

/// <summary>
/// A headless host whose frames are exactly one 0.02 s physics step, with builders for common bodies. Physics tests
/// run in parallel like any others: the worlds share one lock around Aether (<see cref="ParallelWorldTests"/>).
/// </summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float STEP = 0.02f;

    public PhysicsFixture()
    {
        Host = new HeadlessHost(frameDelta: STEP);
        World = Physics2DWorld.For(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public Physics2DWorld World { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A static edge from x = -halfWidth to +halfWidth at height y.</summary>
    public EdgeCollider2D Ground(float y = 0f, float halfWidth = 10f, int layer = 0, string name = "ground")
    {
        var ground = new GameObject(name) { Layer = layer };
        ground.Transform.Position = new Vector3(0f, y, 0f);
        var edge = ground.AddComponent<EdgeCollider2D>();
        edge.SetPoints([new Vector2(-halfWidth, 0f), new Vector2(halfWidth, 0f)]);
        return edge;
    }

    public Rigidbody2D Crate(Vector3 position, int layer = 0, string name = "crate", float gravityScale = 1f)
    {
        var crate = new GameObject(name) { Layer = layer };
        crate.Transform.Position = position;
        var body = crate.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        crate.AddComponent<BoxCollider2D>();
        return body;
    }

    public BoxCollider2D Trigger(Vector2 position, Vector2 size, int layer = 0, string name = "trigger")
    {
        var zone = new GameObject(name) { Layer = layer };
        zone.Transform.Position = new Vector3(position, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down every contact callback its object receives.</summary>
internal sealed class ContactRecorder : Component, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public readonly List<string> Events = [];
    public readonly List<Collision2D> Collisions = [];

    public void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger enter " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Events.Add("trigger exit " + other.Name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("collision enter " + collision.OtherCollider.Name);
        Collisions.Add(collision);
    }

    public void OnCollisionExit2D(Collision2D collision) => Events.Add("collision exit " + collision.OtherCollider.Name);
}
