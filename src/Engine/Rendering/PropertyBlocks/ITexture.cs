namespace Engine.Rendering.PropertyBlocks;

/// <summary>A texture asset as shader properties see it; the renderer resolves it to its own resource.</summary>
public interface ITexture
{
    string Name { get; }
}
