using Engine.Application;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Keeps the application facts in step with the window at the start of every frame: screen size and safe area,
/// focus changes, refresh rate, the graphics device, and the frame-rate target the game asks for. The render
/// world's viewport follows the window here too, so the UI lays out on this frame's size.
/// </summary>
internal sealed class WindowFacts : IFrameHook
{
    private readonly ApplicationInfo _application;
    private readonly RenderWorld _world;
    private readonly bool _unpaced;
    private int _appliedFrameRate;

    public WindowFacts(ApplicationInfo application, RenderWorld world, int defaultFrameRate)
    {
        _application = application;
        _world = world;
        _appliedFrameRate = defaultFrameRate;
        _unpaced = defaultFrameRate == 0;
        _application.GraphicsDeviceName = RaylibTraceLog.GraphicsDevice;
        Read();
    }

    public void OnFrame(EngineRuntime runtime) => Read();

    private void Read()
    {
        var width = Raylib_cs.Raylib.GetScreenWidth();
        var height = Raylib_cs.Raylib.GetScreenHeight();
        if (width != _application.ScreenWidth || height != _application.ScreenHeight)
            _application.SetScreen(width, height);
        _world.ViewportSize = new System.Numerics.Vector2(width, height);
        _application.RefreshRate = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        _application.SetFocused(Raylib_cs.Raylib.IsWindowFocused());

        // A tool that runs frames unpaced (a target of 0) keeps them so, whatever the game asks for.
        var wanted = _application.TargetFrameRate > 0 && !_unpaced ? _application.TargetFrameRate : _appliedFrameRate;
        if (wanted == _appliedFrameRate)
            return;
        _appliedFrameRate = wanted;
        Raylib_cs.Raylib.SetTargetFPS(wanted);
    }
}
