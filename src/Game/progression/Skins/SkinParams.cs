using Client.Common;
using Client.Services.Payments;
using Engine.Scenes;
using Shared.Utils;

namespace Client.Game.Skins;

/// <summary>A configured skin: its model, rarity, price and colours.</summary>
public sealed class SkinParams : ISkinUnlockable
{
    public string id = ObjectHelper.GetShortGuid();
    [SerializeField] private Rarity _rarity;
    public SkinModelReference? modelReference;
    public Price unlockPrice = new();
    public List<SkinMaterialParams> materials = [];

    public Rarity Rarity
    {
        get => _rarity;
        set => _rarity = value;
    }

    Price ISkinUnlockable.UnlockPrice => unlockPrice;

    public bool IsIdInvalid => string.IsNullOrEmpty(id);

    /// <summary>A colour list with no free colour; a missing list counts as valid.</summary>
    public bool IsMaterialsInvalid => materials is { } list && !list.Exists(static m => m.unlockPrice?.Value is FreePrice);
}
