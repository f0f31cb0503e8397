using Client.Common;

namespace Client.Game.Skins;

/// <summary>The stored unlock progress of one skin or colour.</summary>
public sealed class SkinSource
{
    public int ProgressAds { get; set; }

    public int StateRaw { get; set; }

    public int TypeRaw { get; set; } = (int)UnlockType.Manual;

    public UnlockState State => (UnlockState)StateRaw;

    public UnlockType Type => (UnlockType)TypeRaw;
}

/// <summary>The stored record of one configured skin.</summary>
public sealed class SkinData
{
    public string Id { get; set; } = "";

    public int Type { get; set; }

    public SkinSource Data { get; set; } = new();

    public int RarityType { get; set; }
}
