/*
 * Exercises SkinsService through SkinsRig: which skins open, which skin and colour are current,
 * and what is written to the database and preferences. A typical test builds a service from a
 * small catalogue, acts on it, then checks the service, the stored keys and the objective events.
 * A restart is played by calling Build again on the same rig, often with a changed catalogue or
 * changed offers. Purchases are asynchronous, so those tests also step the rig's host until the
 * task is done.
 */
using Client.Common;
using Client.Game.Skins;
using Engine.Diagnostics;
using Engine.Tests;
using static Game.Tests.progression.Skins.SkinsRig;

namespace Game.Tests.progression.Skins;

public sealed class SkinsServiceTests : FrameLoopTest
{
    private const string CURRENT_SKATER = SkinsService.KEY_CURRENT_SKIN_ID + "/0";
    private const string CURRENT_SKATER_COLOUR = SkinsService.KEY_CURRENT_SKIN_COLOR_ID + "/0";

    /// <summary>
    /// Tests read this property many times and count on getting the same rig each time: a flag set
    /// here must reach the service built earlier.
    /// </summary>
    private SkinsRig Rig => Fixture(() => new SkinsRig());

    // A free and first, B in currency, C for the offer "o1"; each with a paid colour before its free one.
    private static SkinsConfig Catalogue(params string[] only)
    {
        // A lists its paid colour before the free one, so taking the first colour without looking
        // at its price would give a-paid and fail the tests.
        SkinParams[] skins =
        [
            Skin("A", Free, Colour("a-paid", Coins(5)), Colour("a-free", Free)),
            Skin("B", Coins(10), Colour("b-free", Free)),
            Skin("C", Offer("o1"), Colour("c-free", Free)),
        ];
        // No ids means the whole catalogue. Otherwise the named skins are kept in catalogue order,
        // whatever the argument order, and the first one left becomes firstSkinId: "A" and "C"
        // give a config that starts with A.
        return Config(SkinType.Skater, [.. skins.Where(s => only.Length == 0 || only.Contains(s.id))]);
    }

    private static (string, UnlockState, UnlockType)[] States(SkinsService skins) =>
        [.. skins.GetAllSkins().Select(s => (s.Id, s.Data.State, s.Data.Type))];

    [Fact]
    public void A_fresh_catalogue_opens_the_free_first_skin_and_makes_it_current_with_its_first_free_colour()
    {
        var skins = Rig.Build(Catalogue());

        Assert.Equal([("A", UnlockState.Opened, UnlockType.Free), ("B", UnlockState.Closed, UnlockType.Currency), ("C", UnlockState.Closed, UnlockType.Offer)], States(skins));
        Assert.Equal("\"A\"", Rig.Stored(CURRENT_SKATER));
        Assert.Equal("\"a-free\"", Rig.Stored(CURRENT_SKATER_COLOUR));
        Assert.Equal(("A", "a-free"), (skins.GetCurrentSkinRx(SkinType.Skater).Value, skins.GetCurrentSkinMaterialRx(SkinType.Skater).Value));
    }

    [Fact]
    public void Records_are_stored_under_their_own_names_with_the_source_embedded_and_the_colour_linking_its_skin()
    {
        // The returned service is not needed, because building it is enough to write the records.
        Rig.Build(Catalogue());

        var skin = Rig.Instance.GetCollection("SkinData").FindById("A");
        var colour = Rig.Instance.GetCollection("SkinMaterialData").FindById("a-free");

        // The key lists are compared in order, so adding, renaming or moving a stored field fails
        // here.
        Assert.Equal(["_id", "Type", "Data", "RarityType", "Sequence"], skin.Keys);
        Assert.Equal(["ProgressAds", "StateRaw", "TypeRaw"], skin["Data"].AsDocument.Keys);
        Assert.Equal(["_id", "Skin", "Data"], colour.Keys);
        // The raw collection is read without resolving references, so the link shows in LiteDB's
        // own form: $id holds the skin's key and $ref its collection.
        Assert.Equal(("A", "SkinData"), (colour["Skin"]["$id"].AsString, colour["Skin"]["$ref"].AsString));
    }

    [Theory]
    [InlineData(false, UnlockState.Closed, "A")]
    [InlineData(true, UnlockState.Opened, "C")]
    public void An_offer_opens_its_skin_for_the_run_and_after_a_restart_only_a_received_offer_keeps_it(bool received, UnlockState after, string current)
    {
        // On the first run the active offer opens C and C is selected. After the restart, a
        // received offer keeps C open and current; without it C is closed again and the current
        // skin falls back to A.
        var skins = Rig.Build(Catalogue());
        skins.AddActiveOffer("o1");
        Assert.Equal(UnlockState.Opened, skins.GetSkin("C")!.Data.State);
        Assert.True(skins.TrySelectSkin("C"));
        // Opening through an offer is not a purchase, so no objective event may be sent.
        Assert.Empty(Rig.Events);

        // Set between the two builds, so that the first run knows of no received offer and the
        // restart does when the row says true.
        Rig.ReceivedOffers.Value = new() { ["o1"] = received };
        var restarted = Rig.Build(Catalogue());

        Assert.Equal(after, restarted.GetSkin("C")!.Data.State);
        Assert.Equal(current, restarted.GetCurrentSkinRx(SkinType.Skater).Value);
    }

    [Fact]
    public async Task An_item_priced_in_ads_counts_each_paid_ad_and_opens_with_the_last_without_being_selected()
    {
        var config = Catalogue();
        // Catalogue makes a new config on each call, so adding D here does not leak into other
        // tests.
        config.skins.Add(Skin("D", Ads(3), Colour("d-free", Free)));
        var skins = Rig.Build(config);
        var results = new List<(bool, int)>();

        for (var i = 0; i < 3; i++)
        {
            // The task is started without awaiting it because it may need frames to finish; the
            // host is stepped until it completes, for at most five frames, and the later await
            // then returns at once.
            var purchase = skins.TryPurchaseSkin("D");
            Assert.True(Rig.Host.StepUntil(() => purchase.IsCompleted, maxFrames: 5));
            results.Add((await purchase, skins.GetSkin("D")!.Data.ProgressAds));
        }

        // Three ads are owed. Each paid call takes one off, 3 to 2, 2 to 1, 1 to 0, and only the
        // call that reaches 0 returns true.
        Assert.Equal([(false, 2), (false, 1), (true, 0)], results);
        Assert.Equal(UnlockState.Opened, skins.GetSkin("D")!.Data.State);
        // Three payments give a single event, sent for the opening and not for each ad.
        Assert.Equal([SkinsService.PURCHASE_SKIN], Rig.Events);
        Assert.Equal("A", skins.GetCurrentSkinRx(SkinType.Skater).Value);
    }

    [Fact]
    public async Task A_refused_payment_or_an_unknown_item_changes_nothing()
    {
        var skins = Rig.Build(Catalogue());
        // B costs currency, so it is the refused payment that keeps it closed; "nothing" is in no
        // catalogue and takes the not-found path.
        Rig.PaymentResult = false;

        var refused = skins.TryPurchaseSkin("B");
        var unknown = skins.TryPurchaseSkinMaterial("nothing");
        Rig.Host.Step(2);

        Assert.True(refused.IsCompleted && unknown.IsCompleted);
        Assert.False(await refused || await unknown);
        Assert.Equal(UnlockState.Closed, skins.GetSkin("B")!.Data.State);
        Assert.Contains(Rig.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message == "Purchase Error: Skin/SkinColor 'nothing' not found");
    }

    [Fact]
    public void A_dropped_skin_loses_its_records_and_its_currency_while_a_dropped_colour_keeps_its_record()
    {
        // The first start stores records for all three skins and leaves B open and current, which
        // the shorter catalogue then takes away.
        Rig.Build(Catalogue()).OpenAndSelectSkin("B");
        var shorter = Catalogue("A", "C");
        // Index 0 is A and its first colour is a-paid, so the skin stays while one of its colours
        // leaves the config.
        shorter.skins[0].materials.RemoveAt(0);

        var skins = Rig.Build(shorter);

        Assert.Equal(["A", "C"], skins.GetAllSkins().Select(s => s.Id));
        Assert.Null(skins.GetSkinMaterial("b-free"));
        // The two removals differ: b-free goes together with its skin B, while a-paid stays on
        // record because its skin A is still configured.
        Assert.NotNull(skins.GetSkinMaterial("a-paid"));
        Assert.Equal(("A", "a-free"), (skins.GetCurrentSkinRx(SkinType.Skater).Value, skins.GetCurrentSkinMaterialRx(SkinType.Skater).Value));
    }

    [Fact]
    public void Opening_and_selecting_sends_the_event_once_and_selecting_the_current_skin_writes_nothing()
    {
        var skins = Rig.Build(Catalogue());

        Assert.True(skins.OpenAndSelectSkin("B"));
        // The second call still returns true, as B is open and current, but must not add a second
        // event.
        Assert.True(skins.OpenAndSelectSkin("B"));
        Assert.False(skins.OpenAndSelectSkin("nothing"));
        // Saving clears the unsaved flag first, so any write made by selecting B again would show
        // up in HasUnsavedChanges below.
        Rig.Preferences.Save();
        Assert.True(skins.TrySelectSkin("B"));

        Assert.Equal([SkinsService.PURCHASE_SKIN], Rig.Events);
        Assert.False(Rig.Preferences.HasUnsavedChanges);
        // C waits for an offer and is closed, so selecting it fails and B stays current.
        Assert.False(skins.TrySelectSkin("C"));
        Assert.Equal("B", skins.GetCurrentSkinRx(SkinType.Skater).Value);
    }

    [Fact]
    public void The_fallback_takes_the_first_open_record_added_not_the_first_by_id()
    {
        var config = Config(SkinType.Skater, Skin("Z", Free, Colour("z-free", Free)), Skin("A", Free, Colour("a-free", Free)), Skin("C", Offer("o1"), Colour("c-free", Free)));
        var skins = Rig.Build(config);
        skins.AddActiveOffer("o1");
        skins.TrySelectSkin("C");
        // This sets the candidates apart. The offer was never received, so C closes on restart and
        // a fallback is needed; A is first by id and is now the configured first skin, yet Z was
        // added first and must win.
        config.firstSkinId = "A";

        var restarted = Rig.Build(config);

        Assert.Equal("Z", restarted.GetCurrentSkinRx(SkinType.Skater).Value);
    }

    [Fact]
    public void A_skin_without_a_free_colour_builds_says_so_and_gets_one_once_configured()
    {
        var config = Config(SkinType.Skater, Skin("A", Free, Colour("a-paid", Coins(5))));

        var skins = Rig.Build(config);

        Assert.Equal("A", skins.GetCurrentSkinRx(SkinType.Skater).Value);
        // With no free colour the skin is still selected, but no colour key is written; the error
        // in the log is the sign of it.
        Assert.False(Rig.Preferences.HasKey(CURRENT_SKATER_COLOUR));
        Assert.Contains(Rig.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Skin 'A' has no free colour"));

        // The controller observes the colour, which leaves an empty entry; the next start still gives the colour.
        skins.GetCurrentSkinMaterialRx(SkinType.Skater);
        // The same config object is edited in place, so the next build sees a-free listed after
        // a-paid.
        config.skins[0].materials.Add(Colour("a-free", Free));
        Assert.Equal("a-free", Rig.Build(config).GetCurrentSkinMaterialRx(SkinType.Skater).Value);
    }
}
