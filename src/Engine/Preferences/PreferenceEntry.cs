namespace Engine.Preferences;

public enum PreferenceKind
{
    String,
    Int,
    Float,
}

/// <summary>One stored value with its type; a key holds one type at a time, the last one written.</summary>
public readonly record struct PreferenceEntry(PreferenceKind Kind, string Text, int Integer, float Number)
{
    public static PreferenceEntry Of(string value) => new(PreferenceKind.String, value, 0, 0f);

    public static PreferenceEntry Of(int value) => new(PreferenceKind.Int, "", value, 0f);

    public static PreferenceEntry Of(float value) => new(PreferenceKind.Float, "", 0, value);
}
