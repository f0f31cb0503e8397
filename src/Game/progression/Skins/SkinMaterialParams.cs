using Client.Common;
using Client.Game.Levels;

namespace Client.Game.Skins;

/// <summary>A configured colour of a skin: the material its paintable parts take and the price that opens it.</summary>
public sealed class SkinMaterialParams : ISkinUnlockable
{
    public string id = "";
    public MaterialConfig? material;
    public Price unlockPrice = new();

    Price ISkinUnlockable.UnlockPrice => unlockPrice;

    public bool IsIdInvalid => string.IsNullOrEmpty(id);
}
