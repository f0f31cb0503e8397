using Engine.Mathematics;

namespace Engine.Rendering.PropertyBlocks;

/// <summary>Shader property names as the numbers property blocks are keyed by.</summary>
public static class ShaderProperty
{
    /// <summary>The main colour; every renderer draws with it when a property block sets it.</summary>
    public static readonly int Color = ToId("_Color");

    /// <summary>The identifier of a shader property name; compute it once and keep it.</summary>
    public static int ToId(string name) => NameHash.Of(name);
}
