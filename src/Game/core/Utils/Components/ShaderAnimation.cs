using Engine.Rendering.PropertyBlocks;

namespace Client.Common;

/// <summary>One baked clip: its animation map, length, cross-fade into it and whether it loops.</summary>
[Serializable]
public sealed class ShaderAnimation
{
    public string name = string.Empty;
    public float duration;
    public float transition;
    public ITexture? asset;
    public bool loopTime;
}
