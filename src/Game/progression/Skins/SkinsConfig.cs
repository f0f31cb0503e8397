using Client.Services.Payments;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace Client.Game.Skins;

/// <summary>
/// The catalogue of one skin type, in catalogue order. Checked when it loads: the first skin is one of its skins and
/// every skin has a model and a free colour; what the configurations share (skin types, colour ids) is checked where
/// their list is held.
/// </summary>
public sealed class SkinsConfig : IValidatable
{
    public SkinType skinType;
    [SerializeField] private Sprite? _defaultIcon;
    [Required] public string firstSkinId = "";
    public List<SkinParams> skins = [];

    /// <summary>The image the chest-opening screen shows for a new skin of this type.</summary>
    public Sprite? DefaultIcon => _defaultIcon;

    public SkinParams? GetSkin(string skinId) => skins.Find(skin => skin.id == skinId);

    public SkinMaterialParams? GetSkinMaterial(string materialId)
    {
        foreach (var skin in skins)
        {
            if (skin.materials.Find(material => material.id == materialId) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The skin's first colour priced free; none for an unknown skin or one without a free colour.</summary>
    public SkinMaterialParams? GetFreeMaterial(string skinId) =>
        GetSkin(skinId)?.materials.Find(static material => material.unlockPrice?.Value is FreePrice);

    public void Validate(ValidationContext context)
    {
        if (GetSkin(firstSkinId) is null)
            context.Error(nameof(firstSkinId), $"first skin '{firstSkinId}' is not one of the {skinType} skins");
        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            var field = $"{nameof(skins)}[{i}]";
            if (skin.modelReference is not { AssetGuid.Length: > 0 })
                context.Error($"{field}.{nameof(SkinParams.modelReference)}", $"skin '{skin.id}' has no model");
            if (skin.IsMaterialsInvalid)
                context.Error($"{field}.{nameof(SkinParams.materials)}", $"skin '{skin.id}' has no free colour");
        }
    }
}
