namespace Engine.Scenes;

/// <summary>The named-layer table: 32 layers, the first few fixed, the rest named by content.</summary>
public static class Layers
{
    public const int COUNT = 32;

    private static readonly string?[] Names = new string?[COUNT];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Names[6] = "Obstacle";
        Names[7] = "CheckPoint";
        Names[8] = "Collectable";
        Names[9] = "Interact";
        Names[10] = "GrindWall";
        Names[11] = "Player";
        Names[12] = "Ground";
        Names[13] = "Rails";
        Names[14] = "Ragdoll";
    }

    /// <summary>The layer's index, or -1 for a name nobody declared.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < COUNT ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a free layer slot; content that needs a layer the table lacks declares it at load.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= COUNT)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        Names[layer] = name;
    }

    /// <summary>The mask of the named layers; names nobody declared add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
