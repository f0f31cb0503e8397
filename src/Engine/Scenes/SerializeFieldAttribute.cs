namespace Engine.Scenes;

/// <summary>
/// Marks a private field as part of a component's saved state: scene files set it, and cloning copies it.
/// Public instance fields are saved state without the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
