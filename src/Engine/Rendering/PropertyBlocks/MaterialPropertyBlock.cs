using Engine.Mathematics;

namespace Engine.Rendering.PropertyBlocks;

/// <summary>
/// Per-renderer shader values laid over a shared material, so many objects share one material and still differ.
/// Writing a property already present does not allocate.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, float> _floats = [];
    private readonly Dictionary<int, ITexture?> _textures = [];
    private readonly Dictionary<int, Color> _colors = [];

    public bool IsEmpty => _floats.Count == 0 && _textures.Count == 0 && _colors.Count == 0;

    public void SetFloat(int id, float value) => _floats[id] = value;

    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    public bool HasFloat(int id) => _floats.ContainsKey(id);

    public void SetTexture(int id, ITexture? texture) => _textures[id] = texture;

    public ITexture? GetTexture(int id) => _textures.GetValueOrDefault(id);

    public bool HasTexture(int id) => _textures.ContainsKey(id);

    public void SetColor(int id, Color color) => _colors[id] = color;

    public bool TryGetColor(int id, out Color color) => _colors.TryGetValue(id, out color);

    public void Clear()
    {
        _floats.Clear();
        _textures.Clear();
        _colors.Clear();
    }

    /// <summary>Makes this block hold exactly the values of <paramref name="source"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock source)
    {
        if (ReferenceEquals(source, this))
            return;
        Clear();
        foreach (var (id, value) in source._floats)
            _floats[id] = value;
        foreach (var (id, texture) in source._textures)
            _textures[id] = texture;
        foreach (var (id, color) in source._colors)
            _colors[id] = color;
    }
}
