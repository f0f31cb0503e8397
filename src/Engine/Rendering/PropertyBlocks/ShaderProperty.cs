using Engine.Mathematics;

namespace Engine.Rendering.PropertyBlocks;

public static class ShaderProperty
{
    /// <summary>The identifier of a shader property name; compute it once and keep it.</summary>
    public static int ToId(string name) => NameHash.Of(name);
}
