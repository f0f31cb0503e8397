using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The floor a window's frame is measured against: a window opened with the same flags and frame-rate target as
/// the window host's, cleared every frame and showing nothing, with no runtime, content or sound behind it.
/// </summary>
public static class BareWindow
{
    /// <summary>Runs <paramref name="frames"/> frames; the number of seconds from the process start to the end of the first, or null when no window opened.</summary>
    public static double? Run(WindowOptions options, int frames)
    {
        if (!DisplayProbe.CanOpenWindow(out _))
            return null;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(WindowHost.Flags(options));
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
            return null;
        Raylib_cs.Raylib.SetTargetFPS(options.TargetFrameRate);
        double? firstFrame = null;
        var clear = new Color(245, 245, 245, 255);
        for (var frame = 0; frame < frames && !Raylib_cs.Raylib.WindowShouldClose(); frame++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(clear);
            Raylib_cs.Raylib.EndDrawing();
            firstFrame ??= ProcessAge.Seconds();
        }
        Raylib_cs.Raylib.CloseWindow();
        return firstFrame;
    }
}
