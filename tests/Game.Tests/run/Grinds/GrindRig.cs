/*
 * Sets up a RunRig for grinding and builds the rails and walls a test needs. A test creates its
 * surfaces, puts the skater in position with Place, then calls Press and Release, which each run
 * one frame so that the input is handled before they return. Subscriptions made in the constructor
 * collect landings, grind areas and compliments in the order they are signalled, and tests compare
 * these with the state of the Rails and Walls logics.
 */
using System.Numerics;
using Client.Game.Grinds;
using Client.Game.Player;
using Engine.Input;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Splines;
using Game.Tests.run.Movement;
using Vector2 = System.Numerics.Vector2;

namespace Game.Tests.run.Grinds;

/// <summary>
/// A run rig tuned for grinds: frames of one 0.02 s step, no gravity (tests place the skater), rails on "Rails"
/// rated 0.5/1.5/3 and walls on "GrindWall". Rails are trigger edges with a spline; walls are solid boxes with one.
/// </summary>
internal sealed class GrindRig : IDisposable
{
    public const float STEP = 0.02f;
    /// <summary>
    /// A layer index, as is WALLS; the configs take masks instead, so 13 becomes 1 &lt;&lt; 13 =
    /// 8192 and 10 becomes 1 &lt;&lt; 10 = 1024.
    /// </summary>
    public const int RAILS = 13;
    public const int WALLS = 10;
    /// <summary>
    /// MinHeight works as the greatest height above the rail that still earns the rating: 0.4 gives
    /// Excellent, 1.0 gives Good and 4.0 gives none. These objects are shared by all rigs, so a
    /// test must not change them.
    /// </summary>
    public static readonly GrindParams Excellent = new() { MinHeight = 0.5f, AddSpeed = 4f, UseCompliment = true };
    public static readonly GrindParams Good = new() { MinHeight = 1.5f, AddSpeed = 2f };
    public static readonly GrindParams Normal = new() { MinHeight = 3f, AddSpeed = 1f };

    public GrindRig()
    {
        Run = new RunRig(STEP);
        // Without gravity the skater keeps the height given by Place, so a test can name the exact
        // height at which a press is rated.
        Run.Config.JumpConfig.GravityScale = 0f;
        Run.Config.GrindByRailsConfig.GrindParams.Add(LandingType.Excellent, Excellent);
        Run.Config.GrindByRailsConfig.GrindParams.Add(LandingType.Good, Good);
        Run.Config.GrindByRailsConfig.GrindParams.Add(LandingType.Normal, Normal);
        Run.Config.GrindByRailsConfig.GrindLayer = 1 << RAILS;
        Run.Config.GrindByRailsConfig.AccelerationFading = 2f;
        Run.Config.GrindByWallsConfig.GrindLayer = 1 << WALLS;
        Run.Config.GrindByWallsConfig.AddSpeed = 1f;
        // Subscribed before a test can press anything, so the lists hold every signal from the
        // first landing on.
        Run.Bus.Subscribe<PrepareToRailsGrind>(s => Landings.Add(s.landingType));
        Run.Bus.Subscribe<GrindComplimentSignal>(_ => Compliments++);
        Run.Bus.Subscribe<EnterGrindAreaSignal>(s => Areas.Add(s.grindObject.Name));
    }

    public RunRig Run { get; }

    public FakeSkater Skater => Run.Skater;

    public GrindByRailsLogic Rails => Run.Logic<GrindByRailsLogic>();

    public GrindByWallsLogic Walls => Run.Logic<GrindByWallsLogic>();

    public List<LandingType> Landings { get; } = [];

    public List<string> Areas { get; } = [];

    public int Compliments { get; private set; }

    /// <summary>A straight rail at height <paramref name="y"/> from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public static EdgeCollider2D Rail(float fromX, float toX, float y = 0f, string name = "rail")
    {
        var rail = new GameObject(name) { Layer = RAILS };
        // The object stands at the rail's left end, and the spline and edge points are local to
        // it. Rail(5, 14, -1) puts it at (5, -1) with points (0, 0) and (9, 0).
        rail.Transform.Position = new Vector3(fromX, y, 0f);
        AddSpline(rail, toX - fromX);
        var edge = rail.AddComponent<EdgeCollider2D>();
        edge.IsTrigger = true;
        edge.SetPoints([Vector2.Zero, new Vector2(toX - fromX, 0f)]);
        return edge;
    }

    /// <summary>A wall whose solid top at y = 0 runs from x = <paramref name="colliderFrom"/> to <paramref name="colliderTo"/>, its spline along it.</summary>
    public static BoxCollider2D Wall(float splineFrom, float splineTo, float colliderFrom, float colliderTo)
    {
        var wall = new GameObject("wall") { Layer = WALLS };
        wall.Transform.Position = new Vector3(splineFrom, 0f, 0f);
        AddSpline(wall, splineTo - splineFrom);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(colliderTo - colliderFrom, 1f);
        // The offset is relative to the object, which stands at the spline's start. Wall(1, 8, -2,
        // 8) has a box 10 wide with its centre at x = 3, so the offset is 2; half the height of 1
        // below zero puts the top at y = 0.
        box.Offset = new Vector2((colliderFrom + colliderTo) / 2f - splineFrom, -0.5f);
        return box;
    }

    public void Place(float x, float y, float vx = 5f)
    {
        // Sets position and velocity outright and clears vertical speed, so whatever motion the
        // skater had before is lost.
        Skater.Body.Position = new Vector2(x, y);
        Skater.Body.Velocity = new Vector2(vx, 0f);
    }

    /// <summary>
    /// The key stays held after this call until Release, which is what lets a test carry one hold
    /// across several surfaces.
    /// </summary>
    public void Press() => Press(Key.Space);

    public void Release()
    {
        Run.Script.Release(Key.Space);
        Run.Host.Step();
    }

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Dispose() => Run.Dispose();

    private void Press(Key key)
    {
        Run.Script.Press(key);
        Run.Host.Step();
    }

    private static void AddSpline(GameObject owner, float length)
    {
        var spline = owner.AddComponent<SplineContainer>();
        // Handles of a third of the length make the curve's parameter proportional to distance:
        // for length 6 the control points lie at 0, 2, 4 and 6, so 0.99 of the curve is x = 5.94.
        spline.Spline.Add(new BezierKnot(Vector3.Zero, Vector3.Zero, new Vector3(length / 3f, 0f, 0f)));
        spline.Spline.Add(new BezierKnot(new Vector3(length, 0f, 0f), new Vector3(-length / 3f, 0f, 0f), Vector3.Zero));
    }
}
