using System.Numerics;
using Client.Game.Inputs;
using Client.Game.Ways;
using Engine.Physics2D;
using Engine.Scenes;
using Game.Tests.run.Movement;

namespace Game.Tests.run.Ways;

/// <summary>
/// A run rig with three lanes built the way a level scene builds them: A, the start lane at depth 0, B at +3 and
/// C at −3, each with one collider. Frames are 0.02 s, one physics step each.
/// </summary>
internal sealed class LaneRig : IDisposable
{
    private static readonly Vector2 PointerStart = new(400f, 300f);
    private const float SWIPE_PIXELS = 120f;

    public LaneRig(float changeWaySpeed = 6f)
    {
        Run = new RunRig(frameDelta: 0.02f);
        Run.Config.WaySwitcherConfig.ChangeWaySpeed = changeWaySpeed;
        // Nothing to stand on: keep the body where the test puts it.
        Run.Skater.Body.GravityScale = 0f;
        Run.Config.JumpConfig.GravityScale = 0f;
        BuildLanes();
    }

    public RunRig Run { get; }

    public Dictionary<string, Way> Lanes { get; } = [];

    public float SkaterZ => Run.Skater.Body.Transform.Position.Z;

    /// <summary>The lanes whose colliders are on, by name, in name order.</summary>
    public string LanesOn => string.Join(" ", Lanes.Where(l => l.Value.InteractableObjects.All(c => c.Enabled)).Select(l => l.Key).Order());

    /// <summary>Builds A, B and C again, as a reloaded level does; the old ones are destroyed first.</summary>
    public void BuildLanes()
    {
        foreach (var lane in Lanes.Values)
            EngineObject.Destroy(lane.GameObject);
        Run.Host.Step();
        Lanes.Clear();
        Lanes["A"] = Lane("A", 0f, isStart: true);
        Lanes["B"] = Lane("B", 3f, isStart: false);
        Lanes["C"] = Lane("C", -3f, isStart: false);
    }

    public Way Lane(string name, float depth, bool isStart)
    {
        var root = new GameObject($"lane {name}");
        root.SetActive(false);
        var road = new GameObject("road");
        road.Transform.SetParent(root.Transform, false);
        road.Transform.Position = new Vector3(0f, 0f, depth);
        var colliders = new GameObject("colliders");
        colliders.Transform.SetParent(root.Transform, false);
        colliders.AddComponent<BoxCollider2D>();
        var way = root.AddComponent<Way>();
        way.Data.isStartWay = isStart;
        way.Data.road = road.Transform;
        way.Data.interactableContainer = colliders.Transform;
        Run.Container.InjectGameObject(root);
        root.SetActive(true);
        return way;
    }

    /// <summary>"B Up": a swipe branch to B; "B auto": a branch that changes to B by itself.</summary>
    public BoxCollider2D Branch(string description)
    {
        var parts = description.Split(' ');
        var branchObject = new GameObject($"branch {description}");
        branchObject.SetActive(false);
        var collider = branchObject.AddComponent<BoxCollider2D>();
        var branch = branchObject.AddComponent<WayBranch>();
        branch.TargetWay = Lanes[parts[0]];
        branch.IsAutoChanging = parts[1] == "auto";
        if (!branch.IsAutoChanging)
            branch.SwipeDirection = Enum.Parse<SwipeDirection>(parts[1]);
        Run.Container.InjectGameObject(branchObject);
        branchObject.SetActive(true);
        return collider;
    }

    /// <summary>A press, then a drag and release in the next frame.</summary>
    public void Swipe(SwipeDirection direction)
    {
        Run.Script.PressPointer(PointerStart);
        Run.Host.Step();
        // The window's y runs down.
        var delta = direction switch
        {
            SwipeDirection.Up => new Vector2(0f, -SWIPE_PIXELS),
            SwipeDirection.Down => new Vector2(0f, SWIPE_PIXELS),
            SwipeDirection.Left => new Vector2(-SWIPE_PIXELS, 0f),
            _ => new Vector2(SWIPE_PIXELS, 0f),
        };
        Run.Script.MovePointer(PointerStart + delta);
        Run.Script.ReleasePointer();
        Run.Host.Step();
    }

    public void Dispose() => Run.Dispose();
}
