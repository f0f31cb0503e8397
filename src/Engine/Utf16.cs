namespace Engine;

/// <summary>Checks on UTF-16 text that the encoders would otherwise settle silently, by replacing what they cannot write.</summary>
internal static class Utf16
{
    /// <summary>True when the character at <paramref name="index"/> is half of a surrogate pair whose other half is missing.</summary>
    public static bool IsUnpairedSurrogate(string text, int index)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c))
            return index + 1 >= text.Length || !char.IsLowSurrogate(text[index + 1]);
        if (char.IsLowSurrogate(c))
            return index == 0 || !char.IsHighSurrogate(text[index - 1]);
        return false;
    }

    public static bool HasUnpairedSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]) && IsUnpairedSurrogate(text, i))
                return true;
        }
        return false;
    }
}
