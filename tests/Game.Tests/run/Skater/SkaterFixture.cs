using System.Numerics;
using Client.Game.Player;
using Client.Startup;
using Engine.Content;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scenes;

namespace Game.Tests.run.Skater;

/// <summary>The shipped skater and board templates on a headless host stepping the physics once per frame.</summary>
internal sealed class SkaterFixture : IDisposable
{
    public const float STEP = 0.02f;
    public const int GROUND = 12;
    public const int RAILS = 13;

    public SkaterFixture()
    {
        Content = GameContent.Open(ContentLibrary.DefaultRoot, LayerTable.For(Host.Runtime));
        if (!Content.Templates.TryGet("templates/skins/skater", out PlayerView? skater)
            || !Content.Templates.TryGet("templates/skins/skateboard", out SkateboardView? board))
            throw new InvalidOperationException("The skater templates did not load.");
        SkaterTemplate = skater;
        BoardTemplate = board;
    }

    public HeadlessHost Host { get; } = new(frameDelta: STEP);

    public ContentLibrary Content { get; }

    public PlayerView SkaterTemplate { get; }

    public SkateboardView BoardTemplate { get; }

    /// <summary>A skater with its board at <paramref name="position"/>, woken and started.</summary>
    public PlayerView Spawn(Vector3 position)
    {
        var skater = EngineObject.Instantiate(SkaterTemplate);
        skater.SetSkateboard(EngineObject.Instantiate(BoardTemplate));
        skater.PlaceInPosition(position);
        Host.Step();
        return skater;
    }

    /// <summary>A solid 2D ground whose top is y = 0, at x from -5 to 5.</summary>
    public static BoxCollider2D Ground2D(int layer = GROUND)
    {
        var ground = new GameObject("ground " + layer) { Layer = layer };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var collider = ground.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(10f, 1f);
        return collider;
    }

    /// <summary>A 3D ground box whose top is y = 0.</summary>
    public static void Ground3D()
    {
        var ground = new GameObject("ground 3D");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider3D { Size = new Vector3(40f, 1f, 40f) });
    }

    public void Dispose() => Host.Dispose();
}
