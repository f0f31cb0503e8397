namespace Engine.Mathematics;

/// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 units), the same on every run and machine.</summary>
public static class NameHash
{
    public static int Of(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619u;
            return (int)hash;
        }
    }
}
