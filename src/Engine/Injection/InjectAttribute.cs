namespace Engine.Injection;

/// <summary>
/// Marks a field or method the container fills after construction (fields first, then methods, base classes first),
/// or the constructor it should use when a class has several.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>A missing binding leaves an optional field at its default instead of failing.</summary>
    public bool Optional { get; init; }
}
