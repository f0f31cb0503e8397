namespace Engine.Content;

/// <summary>Runs once an object read from content has all its fields set; derived data is computed here.</summary>
public interface IAfterLoad
{
    void OnAfterLoad();
}

/// <summary>Runs just before an object is written back to content, so it can fold derived data into its saved fields.</summary>
public interface IBeforeSave
{
    void OnBeforeSave();
}

/// <summary>Checks an object read from content after its load hook; problems go to the context, never thrown.</summary>
public interface IValidatable
{
    void Validate(ValidationContext context);
}

/// <summary>
/// A scene component that copes with a missing value itself: a reference that does not resolve leaves its field or
/// list entry empty and the component still wakes, where any other component would be left out of its scene.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class HandlesMissingValuesAttribute : Attribute
{
}

/// <summary>A field that content must set: leaving it out, or null, is a validation error.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute
{
}
