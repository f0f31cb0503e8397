/*
 * Drives the cheats panel through its real buttons and fields and checks what reaches the
 * recording services of DevToolsWorld. Most tests take the shared World property, open the panel
 * with OpenPanel, invoke a click or set a text, and then read the recorded currency, map, quest
 * and reward calls. The test for a level without a quest builds a world of its own, because its
 * biome needs different content.
 */
using Client.Game.Map;
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Quests;
using Client.Services.Currency;
using Engine.Tests;
using Engine.UI;

namespace Game.Tests.debug;

public sealed class CheatsPanelTests : FrameLoopTest
{
    private const string PANEL = "Cheats/CheatsView";
    private const string CURRENCIES = PANEL + "/Currencies";
    private const string LEVELS = PANEL + "/Levels";

    private static readonly QuestConfig Quest = new("q1", new TargetScores(),
        rewards: [new CurrencyReward { currency = CurrencyType.Hard, amount = 5 }]);

    /// <summary>
    /// Its id and the quest's id are joined to form the key under which the quest is saved,
    /// "level-07q1".
    /// </summary>
    private static readonly LevelParams Level = new(3, Quest, levelId: "level-07");

    /// <summary>
    /// The tests read this property many times and expect the same world each time, since they set
    /// state through one read and check it through another.
    /// </summary>
    private DevToolsWorld World => Fixture(static () => new DevToolsWorld(new BiomeConfig("City", Level)));

    /// <summary>
    /// Numbers are clamped and the field is rewritten to match: 1000000 becomes 999999, and 0 or -5
    /// becomes 1. Text that doesn't parse stays visible while the earlier 7 is used; 99999999999
    /// belongs to that group because it doesn't fit in an int.
    /// </summary>
    [Theory]
    [InlineData("1000000", 999999, "999999")]
    [InlineData("0", 1, "1")]
    [InlineData("-5", 1, "1")]
    [InlineData("42", 42, "42")]
    [InlineData("abc", 7, "abc")]
    [InlineData("", 7, "")]
    [InlineData("99999999999", 7, "99999999999")]
    public void The_amount_is_clamped_to_1_999999_and_text_that_is_no_number_keeps_the_last_amount(string typed, int added, string shown)
    {
        var input = World.Find<InputField>(CURRENCIES + "/Amount");
        OpenPanel();
        // Gives the panel a valid last amount to fall back on. Without it the unparsable rows
        // would add 0, the amount used before anything is typed.
        input.Text = "7";

        input.Text = typed;
        World.Find<Button>(CURRENCIES + "/Add").OnClick.Invoke();

        Assert.Equal(shown, input.Text);
        Assert.Equal((CurrencyType.Soft, added, "cheats"), World.Currency.Added[^1]);
    }

    [Fact]
    public void Adding_before_typing_adds_0_of_the_chosen_currency_and_shows_the_new_balance()
    {
        OpenPanel();
        var dropdown = World.Find<Dropdown>(CURRENCIES + "/Currency");
        Assert.Equal(["Soft", "Hard", "Energy"], dropdown.Options);
        // Index 1 is "Hard" in the option list checked above; the choice then holds for both
        // presses.
        dropdown.Value = 1;
        World.Find<Button>(CURRENCIES + "/Add").OnClick.Invoke();
        World.Find<InputField>(CURRENCIES + "/Amount").Text = "250";
        World.Find<Button>(CURRENCIES + "/Add").OnClick.Invoke();

        Assert.Equal([(CurrencyType.Hard, 0, "cheats"), (CurrencyType.Hard, 250, "cheats")], World.Currency.Added);
        Assert.Equal("now have: 250", World.Find<Text>(CURRENCIES + "/Now").Value);
    }

    /// <summary>
    /// Two presses must record everything twice, so nothing here may skip a level that is already
    /// complete. The header still shows level 0 afterwards.
    /// </summary>
    [Fact]
    public void Opening_a_level_completes_it_with_its_quest_done_and_grants_its_rewards_at_every_press_without_loading_it()
    {
        World.Map.CurrentBiomeIndex = 2;
        OpenPanel();
        var open = World.Find<Button>(LEVELS + "/Open");

        open.OnClick.Invoke();
        open.OnClick.Invoke();

        Assert.Same(Level, World.Map.CurrentLevel);
        Assert.Equal(["level-07", "level-07"], World.Map.CompletedLevelIds);
        Assert.Equal([("level-07q1", 99999, true), ("level-07q1", 99999, true)], World.Quests.Saved);
        Assert.Equal([Quest.Rewards[0], Quest.Rewards[0]], World.Rewards.Received);
        Assert.Equal("Current biome: 2, current level: 0", World.Find<Text>(LEVELS + "/Header").Value);
    }

    [Fact]
    public void A_level_without_a_quest_is_not_opened_and_is_logged()
    {
        // Its only level has an id but no quest, so pressing Open must leave the current level
        // null and log an error that names the level.
        using var world = new DevToolsWorld(new BiomeConfig("Bare", new LevelParams(1, levelId: "level-bare")));
        world.Find<Button>("Cheats/OpenCheats").OnClick.Invoke();
        world.Host.Step();

        world.Find<Button>(LEVELS + "/Open").OnClick.Invoke();

        Assert.Null(world.Map.CurrentLevel);
        Assert.Empty(world.Quests.Saved);
        Assert.True(world.Host.LogCapture.Contains(Engine.Diagnostics.LogLevel.Error, "level-bare"));
    }

    /// <summary>
    /// Both buttons run the same toggle: in the last row the panel's own Close button is invoked
    /// while the panel is shut, and it opens it.
    /// </summary>
    [Theory]
    [InlineData("Cheats/OpenCheats", "Cheats/OpenCheats")]
    [InlineData("Cheats/OpenCheats", PANEL + "/Close")]
    [InlineData(PANEL + "/Close", "Cheats/OpenCheats")]
    public void Either_button_toggles_the_panel(string first, string second)
    {
        var panel = World.Tools.Transform.Find(PANEL)!.GameObject;

        World.Find<Button>(first).OnClick.Invoke();
        var afterFirst = panel.ActiveSelf;
        World.Find<Button>(second).OnClick.Invoke();

        Assert.True(afterFirst);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Reset_empties_the_preferences_and_the_database_then_asks_to_quit()
    {
        // Both stores get an entry first, so the emptiness checked below is the work of Reset.
        World.Preferences.SetInt("APP_SESSION/NUMBER", 4);
        World.DataBase.Instance.GetCollection("skins").Insert(new LiteDB.BsonDocument { ["id"] = "a" });
        OpenPanel();

        World.Find<Button>(PANEL + "/Reset").OnClick.Invoke();

        Assert.False(World.Preferences.HasKey("APP_SESSION/NUMBER"));
        Assert.Empty(World.DataBase.Instance.GetCollectionNames());
        Assert.True(World.Application.IsQuitRequested);
    }

    /// <summary>
    /// The button toggles, so pressing it on an open panel would close it; hence the check first.
    /// The step afterwards lets the opened panel run one frame before a test uses it.
    /// </summary>
    private void OpenPanel()
    {
        var panel = World.Tools.Transform.Find(PANEL)!.GameObject;
        if (!panel.ActiveSelf)
            World.Find<Button>("Cheats/OpenCheats").OnClick.Invoke();
        World.Host.Step();
    }
}
