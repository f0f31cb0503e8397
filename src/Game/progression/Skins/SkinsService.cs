using Engine.Diagnostics;

namespace Client.Game.Skins;

/// <summary>
/// Interim stand-in for the skin catalogue: it holds no skin records, so no skin can be opened, and offers are only
/// logged. The real service reconciles the records with the skins configuration in the object database.
/// </summary>
public sealed class SkinsService : ISkinsService
{
    public SkinData[] GetAllSkins() => [];

    public bool OpenAndSelectSkin(string skinId)
    {
        Log.Warning($"Skin '{skinId}' not opened: the skin catalogue holds no records yet.");
        return false;
    }

    public void AddActiveOffer(string offerId) =>
        Log.Info($"Offer '{offerId}' noted; the skin catalogue holds no offer skins yet.");
}
