using Client.UI.Animations;
using Client.UI.Screens;
using Engine.Async;
using Engine.Signals;

namespace Game.Tests.ui;

internal sealed class TestUiConfig : IScreenAnimationConfig
{
    public float DelayStep { get; set; } = 0.125f;
    public AnimationParams ShowPanelParams { get; set; } = new(0.25f, null);
    public AnimationParams HidePanelParams { get; set; } = new(0.25f, null);
    public AnimationParams ShowButtonParams { get; set; } = new(0.25f, null);
    public AnimationParams HideButtonParams { get; set; } = new(0.25f, null);
    public float ShowDrawableTime { get; set; } = 0.25f;
    public float HideDrawableTime { get; set; } = 0.25f;
}

/// <summary>A signal bus declaring the screen signals; records them with the time they came and traces them as "open name" or "close".</summary>
internal sealed class SignalLog
{
    public readonly SignalBus Bus = new();
    public readonly List<(object Signal, double Time)> Fired = [];

    public SignalLog(Func<double> clock, TimedTrace trace)
    {
        Bus.Declare<ScreenOpenSignal>();
        Bus.Declare<ScreenCloseSignal>();
        Bus.Subscribe<ScreenOpenSignal>(open =>
        {
            Fired.Add((open, clock()));
            trace.Add($"open {open.screenName}");
        });
        Bus.Subscribe<ScreenCloseSignal>(close =>
        {
            Fired.Add((close, clock()));
            trace.Add("close");
        });
    }
}

/// <summary>Timed trace lines shared by screens and elements (a class, so template copies share it).</summary>
internal sealed class TimedTrace
{
    public readonly List<(string Line, double Time)> Lines = [];

    public void Add(string line) => Lines.Add((line, Engine.EngineRuntime.Current!.Time.TimeAsDouble));

    public double TimeOf(string line) => Lines.Find(l => l.Line == line).Time;

    public List<string> Names() => Lines.ConvertAll(l => l.Line);
}

/// <summary>An element whose show and hide take fixed game-time durations and are traced.</summary>
internal sealed class ProbeElement : BaseAnimationElement
{
    public TimedTrace? Trace;
    public float ShowSeconds = 0.25f;
    public float HideSeconds = 0.25f;

    public override void ResetPosition() => Trace?.Add($"{Name} reset");

    public override Task Show() => Run("show", ShowSeconds);

    public override Task Hide() => Run("hide", HideSeconds);

    private async Task Run(string what, float seconds)
    {
        Trace?.Add($"{Name} {what}");
        await Wait.Seconds(seconds);
        Trace?.Add($"{Name} {what} end");
    }
}

internal sealed class AnimatedProbeScreen : BaseAnimatedScreen
{
    public TimedTrace? Trace;

    public override void ShowAnimationComplete()
    {
        Trace?.Add("complete");
        base.ShowAnimationComplete();
    }
}
