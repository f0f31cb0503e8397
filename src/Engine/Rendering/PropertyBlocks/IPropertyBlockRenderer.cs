namespace Engine.Rendering.PropertyBlocks;

/// <summary>A renderer that takes per-renderer shader values; implemented by the renderer components.</summary>
public interface IPropertyBlockRenderer
{
    /// <summary>Whether the main camera draws it; hidden renderers can skip their property writes.</summary>
    bool IsVisible { get; }

    /// <summary>Copies the renderer's current block into <paramref name="block"/>.</summary>
    void GetPropertyBlock(MaterialPropertyBlock block);

    /// <summary>Takes a copy of <paramref name="block"/> as the renderer's values.</summary>
    void SetPropertyBlock(MaterialPropertyBlock block);
}
