namespace Client.Game.Skins;

/// <summary>The skin catalogue: the stored skin records and the ways skins are opened by rewards and offers.</summary>
public interface ISkinsService
{
    /// <summary>Every skin record, in the database's order.</summary>
    SkinData[] GetAllSkins();

    /// <summary>Marks the skin opened and makes it the current skin of its type; false when it has no record.</summary>
    bool OpenAndSelectSkin(string skinId);

    /// <summary>Opens every skin and colour whose price is an offer price of <paramref name="offerId"/>.</summary>
    void AddActiveOffer(string offerId);
}
