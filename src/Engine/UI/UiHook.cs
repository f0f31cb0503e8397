using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Makes a runtime's UI part of its host: the UI reads the host's input, is laid out on the render world's
/// viewport, projects world texts through the main camera, and paints as an overlay after the 3D pass with
/// whatever painter the host's renderer draws overlays with.
/// </summary>
public sealed class UiHook : IFrameHook, IOverlayPainter
{
    /// <summary>The UI's place among the overlays; debug panels take a higher order to draw over it.</summary>
    public const int OVERLAY_ORDER = 0;

    private readonly UiSystem _ui;
    private readonly RenderWorld _world;
    private readonly InputUiAdapter _adapter;

    private UiHook(EngineRuntime runtime, IInput input)
    {
        _ui = UiSystem.For(runtime);
        _world = RenderWorld.Of(runtime);
        _adapter = new InputUiAdapter(input);
        _ui.Pointer = _adapter;
        _ui.Keyboard = _adapter;
        _ui.Projector = new CameraProjector(_world);
        FollowViewport();
    }

    /// <summary>Installs the UI on a runtime; add it after the hook that polls <paramref name="input"/>.</summary>
    public static UiHook Install(EngineRuntime runtime, IInput input)
    {
        var hook = new UiHook(runtime, input);
        runtime.AddInputHook(hook);
        hook._world.AddOverlay(hook, OVERLAY_ORDER);
        return hook;
    }

    public UiSystem Ui => _ui;

    public void OnFrame(EngineRuntime runtime)
    {
        FollowViewport();
        _adapter.BeginFrame();
    }

    public void Paint(IUiPainter painter) => _ui.Paint(painter);

    /// <summary>Also done at install, so screens made before the first frame are laid out on the real window.</summary>
    private void FollowViewport()
    {
        var viewport = _world.ViewportSize;
        _ui.Display.SetSize(viewport.X, viewport.Y);
    }
}
