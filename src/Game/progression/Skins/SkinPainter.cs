using Client.Game.Levels;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.PropertyBlocks;
using Engine.Scenes;

namespace Client.Game.Skins;

/// <summary>
/// Beside a skin model: the parts its colours paint. The skins controller hands it the current colour, which it lays
/// over each part's own material as the main colour; no colour gives the parts back their own.
/// </summary>
public sealed class SkinPainter : Component
{
    [SerializeField] private MeshProp[] _paintable = [];
    private readonly MaterialPropertyBlock _block = new();

    public IReadOnlyList<MeshProp> Paintable => _paintable;

    public void Paint(Color? color)
    {
        _block.Clear();
        if (color is { } tint)
            _block.SetColor(ShaderProperty.Color, tint);
        foreach (var part in _paintable)
            part.GetComponent<MeshRenderer>()?.SetPropertyBlock(_block);
    }
}
