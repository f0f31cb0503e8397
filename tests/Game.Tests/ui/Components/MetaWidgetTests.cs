/*
 * Checks that widgets on the map screen follow the services behind them: a currency balance, a
 * biome's experience and the level chest. A test prepares service state, opens the map through
 * OpenMap and picks its widget out of the screen's hierarchy. It then writes new state and fires a
 * signal, in that order, so that a widget reacting to the signal finds the new values. Where the
 * change takes time to show, the host is stepped before the widget is read.
 */
using Client.Game.Chests;
using Client.Game.Map;
using Client.Game.Payments.Purchases.PriceVariants;
using Client.Game.Quests;
using Client.Services.Currency;
using Client.Services.Experience;
using Client.UI.Components;
using Client.UI.Screens;

namespace Game.Tests.ui.Components;

public sealed class MetaWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case, so each case gets its own fixture and
    /// Dispose ends it.
    /// </summary>
    private readonly ScreenContentFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private MapScreen OpenMap()
    {
        var screen = _fixture.StartNavigator().Push<MapScreen>();
        Assert.True(_fixture.Host.StepUntil(() => flow.GameSceneFixture.HasAppeared(screen), 300));
        return screen;
    }

    private static T Widget<T>(MapScreen screen, Func<T, bool>? which = null) where T : class =>
        screen.GameObject.GetComponentsInChildren<T>(includeInactive: true).First(w => which?.Invoke(w) ?? true);

    private void ChangeBalance(CurrencyType type, int balance)
    {
        // The signal carries zeros instead of amounts, so the number a bar shows afterwards has to
        // come from the balance stored here first.
        _fixture.Meta.Currency.Balances[type] = balance;
        _fixture.Signals.Fire(new CurrencyUpdateSignal(type, 0, 0, "test", false));
    }

    [Fact]
    public void The_currency_bar_counts_to_each_new_balance_and_follows_it_while_disabled()
    {
        _fixture.Meta.Currency.Balances[CurrencyType.Soft] = 250;
        var bar = Widget<CurrencyBar>(OpenMap(), b => b.CurrencyType == CurrencyType.Soft);
        Assert.Equal("250", bar.ValueText!.Value);

        ChangeBalance(CurrencyType.Soft, 350);
        _fixture.Host.Step(7);
        Assert.InRange(int.Parse(bar.ValueText.Value, System.Globalization.CultureInfo.InvariantCulture), 251, 349);
        _fixture.Host.Step(9);
        Assert.Equal("350", bar.ValueText.Value);

        // Another currency's change recounts to the same balance.
        ChangeBalance(CurrencyType.Hard, 5);
        _fixture.Host.Step(16);
        Assert.Equal("350", bar.ValueText.Value);

        bar.GameObject.SetActive(false);
        ChangeBalance(CurrencyType.Soft, 1400);
        _fixture.Host.Step(20);
        bar.GameObject.SetActive(true);
        // No frame is stepped after switching the bar on, so it must show the balance that changed
        // while it was off at once.
        Assert.Equal("1400", bar.ValueText.Value);
    }

    /// <summary>
    /// The text is the earned experience over the sum of the maxima: 10 over 10 + 30 gives 10/40
    /// and a fill of 0.25. A biome without levels must give 0/0 and a fill of 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 60 }, 0, "0/120", 0f)]
    [InlineData(new[] { 10, 30 }, 10, "10/40", 0.25f)]
    [InlineData(new int[0], 0, "0/0", 0f)]
    public void The_experience_bar_shows_the_biomes_earned_over_its_most_after_a_biome_change(int[] maxima, int earned, string text, float fill)
    {
        var levels = maxima.Select((max, i) => (ILevelParams)new LevelParams(i,
            new QuestConfig($"q{i}", new TargetScores([.. Enumerable.Range(1, max)])), levelId: $"level-{i}")).ToArray();
        _fixture.Map.Biomes = [new BiomeConfig("City"), new BiomeConfig("Park", levels)];
        if (levels.Length > 0)
            _fixture.Services.Quests.Experience[levels[0].LevelId] = earned;
        var bar = Widget<ExperienceBar>(OpenMap());

        _fixture.Map.CurrentOpenedBiomeIndex = 1;
        _fixture.Signals.Fire(new BiomeChangingSignal());
        // The panel sliding in with the biome counts once more when it has arrived.
        _fixture.Host.Step(40);

        Assert.Equal(text, bar.ValueText!.Value);
        Assert.Equal(fill, bar.ProgressImage!.FillAmount, 3);
    }

    /// <summary>
    /// With 120 of 100 the text keeps the real count while the fill stops at 1. In the last row a
    /// chest could be opened but none is available, so the whole panel is hidden.
    /// </summary>
    [Theory]
    [InlineData(40, false, true, "40/100", 0.4f)]
    [InlineData(120, true, true, "120/100", 1f)]
    [InlineData(120, true, false, "120/100", 1f)]
    public void The_level_chest_panel_shows_the_bar_or_the_get_button_and_hides_after_the_last_chest(int experience, bool can, bool available,
        string text, float fill)
    {
        var chests = _fixture.Meta.Chests;
        chests.CurrentLevelChest.Value = new LevelChestData { experience = new ExperiencePrice(100) };
        chests.AvailableLevelChest = true;
        var view = Widget<LevelChestView>(OpenMap());

        (chests.CanOpenLevelChest, chests.AvailableLevelChest) = (can, available);
        _fixture.Meta.Experience.GetChestExp = experience;
        // A change of chest experience alone refreshes the panel.
        _fixture.Signals.Fire(new ExperienceUpdateSignal(experience, experience));

        Assert.Equal(text, view.ProgressBar!.ProgressField!.Value);
        Assert.Equal(fill, view.ProgressBar.Fill!.FillAmount, 3);
        Assert.Equal((can, !can, available), (view.GetButtonObject!.ActiveSelf, view.ProgressBarObject!.ActiveSelf, view.ChestPanel!.ActiveSelf));
        // Invoke calls the handler directly, even when the button is hidden, so the handler itself
        // must refuse unless both flags are true.
        view.Button!.OnClick.Invoke();
        Assert.Equal(can && available ? ["open level chest"] : [], chests.Calls);
    }
}
