using Desktop;
using Engine;
using Engine.Raylib;

namespace WindowCheck;

/// <summary>
/// The window check's additions to the player's window run: the script's input over the window's, its fixed step, no
/// frame pacing (the step, not the clock, sets the pace), a window the script's pixel positions fit, and the
/// screenshots taken on their frames, saved in the output folder and checked as they arrive.
/// </summary>
public sealed class ScriptedWindowRun(WindowScript script, string outputFolder) : IWindowRunExtension, IFrameHook
{
    private readonly List<ShotReport> _reports = [];
    private WindowHost? _host;
    private int _nextShot;

    /// <summary>The screenshots taken so far, in frame order.</summary>
    public IReadOnlyList<ShotReport> Reports => _reports;

    public static string PicturePath(string outputFolder, Screenshot shot) => Path.Combine(outputFolder, shot.Name + ".png");

    public WindowOptions Configure(WindowOptions options) => options with
    {
        FixedFrameDelta = script.FrameDelta,
        InputOverlay = new TimelineInput(script.Inputs),
        TargetFrameRate = 0,
        VSync = false,
        Resizable = false,
    };

    public void Attach(WindowHost host)
    {
        _host = host;
        host.Runtime.AddFrameEndHook(this);
    }

    public void OnFrame(EngineRuntime runtime)
    {
        var shots = script.Screenshots;
        for (; _nextShot < shots.Count && shots[_nextShot].Frame <= runtime.Time.FrameCount; _nextShot++)
        {
            var shot = shots[_nextShot];
            _host!.CaptureFrame(image => _reports.Add(ColourCheck.Check(image, shot)), PicturePath(outputFolder, shot));
        }
    }
}
