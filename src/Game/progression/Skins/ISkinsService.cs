using Client.Common;
using Engine.Scenes;

namespace Client.Game.Skins;

/// <summary>The skin catalogue: the stored skin records, the current skin and colour of each type, and the ways skins are opened.</summary>
public interface ISkinsService
{
    /// <summary>Nothing sets it; it is false.</summary>
    bool IsPremiumEnable { get; }

    /// <summary>The current skin id of the type; its listeners hear every change.</summary>
    RxProperty<string> GetCurrentSkinRx(SkinType skinType);

    /// <summary>The current colour id of the type; its listeners hear every change.</summary>
    RxProperty<string> GetCurrentSkinMaterialRx(SkinType skinType);

    /// <summary>Every skin record, in the order the records were added.</summary>
    SkinData[] GetAllSkins();

    /// <summary>The skin's model template; none when the skin has no model reference.</summary>
    Task<T?> GetSkinModel<T>(string skinId) where T : Component;

    SkinData? GetSkin(string skinId);

    SkinMaterialData? GetSkinMaterial(string colorId);

    /// <summary>The skin's configuration, searched in every skins configuration in order.</summary>
    SkinParams? GetSkinParams(string skinId);

    SkinMaterialParams? GetSkinMaterialParams(string skinId, string materialId);

    bool CanSelectSkin(string skinId);

    bool CanSelectSkinMaterial(string materialId);

    /// <summary>Marks the skin opened and makes it the current skin of its type; false when it has no record.</summary>
    bool OpenAndSelectSkin(string skinId);

    bool TrySelectSkin(string skinId);

    bool TrySelectSkinMaterial(string colorId);

    /// <summary>Opens, for this run, every skin and colour whose price is an offer price of <paramref name="offerId"/>.</summary>
    void AddActiveOffer(string offerId);
}
