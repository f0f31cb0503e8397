using Client.Game.Grinds;
using Client.Game.Player;
using Client.Game.Score;
using Client.Game.Tricks;
using Engine.Scenes;

namespace Game.Tests.run.Score;

/// <summary>
/// The player installer's container on frames of 1/128 s (so times land on exact frames), with one jump trick and
/// the grind tricks, the score service, and helpers that fire the grind and trick signals as the logics would.
/// </summary>
internal sealed class ScoreRig : IDisposable
{
    public const float FRAME = 1f / 128f;
    public const string JUMP_TRICK = "ollie";
    public const string RAIL_TRICK = "fifty_fifty";
    public const string WALL_TRICK = "wallride";

    public ScoreRig(TricksScoreConfig? jumpRamp = null, ScoreConfig? score = null)
    {
        var tricks = new TricksConfig
        {
            Tricks = [new TrickParams(JUMP_TRICK, 0, jumpRamp ?? new TricksScoreConfig(10, 110, 100f, 0.5f)),
                new TrickParams(RAIL_TRICK, 1), new TrickParams(WALL_TRICK, 2)],
            BaseTricks = [JUMP_TRICK],
            GrindByRailsTricks = [RAIL_TRICK],
            GrindByWallTrick = WALL_TRICK,
        };
        Run = new PlayerInstallerFixture(FRAME, tricks: tricks, score: score);
        Service = Run.Container.Resolve<ScoreService>();
        Skater = Run.Skins.Spawn();
    }

    public PlayerInstallerFixture Run { get; }

    public ScoreService Service { get; }

    public FakeSkater Skater { get; }

    public T Process<T>() where T : class => Run.Container.Resolve<T>();

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
            Run.Host.Step();
    }

    public static GameObject Rail(RailsGrindScoreConfig config) => Area<RailGrindArea, RailsGrindScoreConfig>("rail", config);

    public static GameObject Wall(WallsGrindScoreConfig config) => Area<WallGrindArea, WallsGrindScoreConfig>("wall", config);

    public void StartGrind(GameObject area, string trick)
    {
        Run.Bus.Fire(new EnterGrindAreaSignal(area));
        Run.Bus.Fire(new TrickSignal(trick, TrickState.Started));
    }

    public void Trick(string trick, TrickState state) => Run.Bus.Fire(new TrickSignal(trick, state));

    /// <summary>Puts the skater on base ground, grinding, or in the air.</summary>
    public void Stand(bool grounded, bool baseGround = true, bool grinding = false)
    {
        Skater.IsGrounded = grounded;
        Skater.OnBaseGround = grounded && baseGround;
        Skater.IsGrinding = grinding;
    }

    public void Dispose() => Run.Dispose();

    private static GameObject Area<T, TConfig>(string name, TConfig config)
        where T : BaseGrindArea<TConfig>, new()
        where TConfig : class
    {
        var area = new GameObject(name);
        area.AddComponent<T>().SetConfig(config);
        return area;
    }
}
