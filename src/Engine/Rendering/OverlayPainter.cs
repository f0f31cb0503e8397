using Engine.UI;

namespace Engine.Rendering;

/// <summary>Draws 2D content over the 3D picture each frame (the UI, debug panels) with the renderer's UI painter.</summary>
public interface IOverlayPainter
{
    void Paint(IUiPainter painter);
}
