using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Makes a headless host wired as the window host wires its runtime: input polled at the start of every frame and
/// routed to the UI, the UI laid out on the viewport, frames handed to a renderer. Whatever is left out is not installed.
/// </summary>
public sealed class HeadlessHostBuilder
{
    private float _frameDelta = HeadlessHost.DEFAULT_FRAME_DELTA;
    private EngineLog? _log;
    private Vector2? _viewport;
    private IInputSource? _input;
    private IRenderer? _renderer;

    public HeadlessHostBuilder WithFrameDelta(float seconds)
    {
        _frameDelta = seconds;
        return this;
    }

    public HeadlessHostBuilder WithLog(EngineLog log)
    {
        _log = log;
        return this;
    }

    /// <summary>The window size in pixels; the render world's default when not given.</summary>
    public HeadlessHostBuilder WithViewport(float width, float height)
    {
        _viewport = new Vector2(width, height);
        return this;
    }

    /// <summary>Polls <paramref name="source"/> (usually a <see cref="ScriptedInput"/>) and installs the UI on it.</summary>
    public HeadlessHostBuilder WithInput(IInputSource source)
    {
        _input = source;
        return this;
    }

    public HeadlessHostBuilder WithRenderer(IRenderer renderer)
    {
        _renderer = renderer;
        return this;
    }

    public HeadlessHost Build()
    {
        var host = new HeadlessHost(_frameDelta, _log);
        var runtime = host.Runtime;
        // The viewport comes first so the UI installs on the real size, as screens made before the first frame need.
        if (_viewport is { } viewport)
            RenderWorld.Of(runtime).ViewportSize = viewport;
        if (_input is not null)
        {
            host.Input = InputPollHook.Install(runtime, _input).Input;
            UiHook.Install(runtime, host.Input);
        }
        if (_renderer is not null)
            RenderHook.Install(runtime, _renderer);
        return host;
    }
}
