/*
 * Checks the skin configurations as shipped and after deliberate damage. The first test opens the
 * real content and walks each skin type's prices, colours and models. The second copies the
 * content, changes one piece of text in one file, asks for the installer that refers to both skin
 * configurations, and expects that request to fail with a given file, field and message.
 */
using Client.Game;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Player;
using Client.Game.Skins;
using Client.Services.Payments;
using Client.Startup;
using Engine.Content;
using Engine.Scenes;
using Game.Tests.core;

namespace Game.Tests.progression.Skins;

public class SkinsContentTests
{
    /// <summary>
    /// Lookups take the id without an extension, while errors name the file with it.
    /// </summary>
    private const string INSTALLER_ID = "configs/game/game-configs-installer";
    private const string INSTALLER_FILE = INSTALLER_ID + ".json";
    private const string SKATERS_FILE = "configs/game/skins/skaters.json";
    private const string BOARDS_FILE = "configs/game/skins/skateboards.json";

    [Theory]
    [InlineData("configs/game/skins/skaters", SkinType.Skater, typeof(PlayerView))]
    [InlineData("configs/game/skins/skateboards", SkinType.Skateboard, typeof(SkateboardView))]
    public void Each_skin_type_sells_a_free_first_skin_and_skins_for_coins_ads_the_subscription_and_rewards_each_in_paintable_colours(
        string id, SkinType type, Type view)
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());
        Assert.True(content.Assets.TryGet<SkinsConfig>(id, out var config));

        Assert.Equal(type, config.skinType);
        // The free starting skin must also be the first in the list.
        Assert.Same(config.skins[0], config.GetSkin(config.firstSkinId));
        // Compares number, order and exact price types, so adding or moving a skin in the content
        // means changing this list. The two lines below rely on the same positions.
        Assert.Equal([typeof(FreePrice), typeof(CurrencyPrice), typeof(AdsPrice), typeof(OfferPrice), typeof(ManualPrice), typeof(ManualPrice)],
            config.skins.Select(s => s.unlockPrice.Value!.GetType()));
        Assert.Equal(3, Assert.IsType<AdsPrice>(config.skins[2].unlockPrice.Value).watchAdsCount);
        Assert.Equal("subscription", Assert.IsType<OfferPrice>(config.skins[3].unlockPrice.Value).offer);
        foreach (var skin in config.skins)
        {
            // Two colours are the minimum, and the first must be free so that a skin can be worn
            // in some colour as soon as it is owned.
            Assert.True(skin.materials.Count >= 2, skin.id);
            Assert.IsType<FreePrice>(skin.materials[0].unlockPrice.Value);
            Assert.All(skin.materials, m => Assert.NotNull(m.material));
            Assert.True(content.Templates.TryGet<SkinModel>(skin.modelReference!.AssetGuid, out var model), skin.id);
            // IsType accepts the exact class only, so a skater model in the skateboard list fails.
            Assert.IsType(view, model);
            Assert.NotEmpty(model.GetComponent<SkinPainter>()!.Paintable);
        }
        // Read after the lookups above, so that anything they report counts too.
        Assert.Empty(content.Errors);
    }

    /// <summary>
    /// A rule within one configuration is reported on that file. Repeated skin types and colour ids
    /// are reported on the installer, whose entry 0 is the skaters and entry 1 the skateboards.
    /// That holds even when both colour ids stand in skaters.json, as in the fourth row.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> BrokenSkins => new()
    {
        // file edited, text, replacement, file reported, field reported, message
        { BOARDS_FILE, "\"skinType\": \"Skateboard\"", "\"skinType\": \"Skater\"", INSTALLER_FILE, "_skinsConfigs[1]",
            "configs/game/skins/skateboards.json at 'skinType': skin type Skater is already configured by configs/game/skins/skaters.json at 'skinType'" },
        { SKATERS_FILE, "\"firstSkinId\": \"skater-street\"", "\"firstSkinId\": \"skater-nobody\"", SKATERS_FILE, "firstSkinId",
            "first skin 'skater-nobody' is not one of the Skater skins" },
        { SKATERS_FILE, "\"skater-hoodie-orange\", \"material\": {\"$asset\": \"configs/materials/skin-orange\"}, \"unlockPrice\": {\"type\": \"FreePrice\"",
            "\"skater-hoodie-orange\", \"material\": {\"$asset\": \"configs/materials/skin-orange\"}, \"unlockPrice\": {\"type\": \"ManualPrice\"",
            SKATERS_FILE, "skins[1].materials", "skin 'skater-hoodie' has no free colour" },
        { SKATERS_FILE, "\"id\": \"skater-hoodie-navy\"", "\"id\": \"skater-street-lime\"", INSTALLER_FILE, "_skinsConfigs[0]",
            "configs/game/skins/skaters.json at 'skins[1].materials[1].id': colour id 'skater-street-lime' is already used at configs/game/skins/skaters.json at 'skins[0].materials[1].id'" },
        { BOARDS_FILE, "\"id\": \"skateboard-long-navy\"", "\"id\": \"skater-street-lime\"", INSTALLER_FILE, "_skinsConfigs[1]",
            "configs/game/skins/skateboards.json at 'skins[1].materials[0].id': colour id 'skater-street-lime' is already used at configs/game/skins/skaters.json at 'skins[0].materials[1].id'" },
        { SKATERS_FILE, "{\"_assetGuid\": \"templates/skins/skater-cap\"}", "{\"_assetGuid\": \"\"}", SKATERS_FILE, "skins[2].modelReference",
            "skin 'skater-cap' has no model" },
    };

    [Theory]
    [MemberData(nameof(BrokenSkins))]
    public void A_broken_skins_configuration_is_rejected_naming_the_file_and_field(string edited, string from, string to, string file, string field, string message)
    {
        // Replace changes nothing when the text is not found, so each row must match the shipped
        // file down to its spaces and quotes.
        using var copy = new ContentCopy().Edit(edited, text => text.Replace(from, to, StringComparison.Ordinal));
        var content = copy.Library();

        // This request must come before the errors are read, since it is what loads the damaged
        // configuration. One faulty skins file is enough to make the installer unavailable.
        Assert.False(content.Assets.TryGet<GameConfigsInstaller>(INSTALLER_ID, out _));

        Assert.Contains((file, field, message), content.Errors.Select(e => (e.File, e.Path, e.Message)));
    }
}
