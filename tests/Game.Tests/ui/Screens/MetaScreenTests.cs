/*
 * Tests the settings screen's switches and the opened chest's reward rows on screens pushed
 * through a navigator from ScreenContentFixture. Each test prepares the fakes under the fixture's
 * Meta first, then calls Open, which returns once the screen has appeared, and finally clicks and
 * checks both the screen and what the fakes recorded.
 */
using Client.Game.Payments.Rewards.RewardVariants;
using Client.Game.Skins;
using Client.Services.Currency;
using Client.Services.Payments;
using Client.UI.Screens;
using Engine.UI;

namespace Game.Tests.ui.Screens;

public sealed class MetaScreenTests : IDisposable
{
    private readonly ScreenContentFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private T Open<T>() where T : BaseScreen
    {
        var screen = _fixture.StartNavigator().Push<T>();
        // Gives the screen 300 frames to appear, so one that never does fails here and not in a
        // later assert.
        Assert.True(_fixture.Host.StepUntil(() => flow.GameSceneFixture.HasAppeared(screen), 300));
        return screen;
    }

    [Fact]
    public void Haptics_flip_and_store_each_press_and_only_the_audio_switches_are_reported()
    {
        var settings = Open<SettingsScreen>();
        var labels = new List<string> { settings.HapticsField!.Value };
        for (var i = 0; i < 2; i++)
        {
            settings.HapticsButton!.onClick.Invoke();
            labels.Add(settings.HapticsField.Value);
        }
        settings.MusicButton!.Button!.onClick.Invoke();
        // The slider moves as well, but the expected events hold only the music switch, so a
        // volume change must not be reported.
        settings.SoundButton!.Slider!.Value = 0.4f;

        Assert.Equal(["Haptics on", "Haptics off", "Haptics on"], labels);
        // The fake starts switched on, so the first press stores false and the second true.
        Assert.Equal([false, true], _fixture.Meta.Vibration.Stored);
        Assert.Equal([("music", (object?)false)], _fixture.Meta.Analytics!.Events);
    }

    /// <summary>
    /// In the third case the range has no amount of its own. Its title is what the balance gained
    /// beyond the fixed reward: 180 - 100 = 80, and 80 - 50 = 30.
    /// </summary>
    public static TheoryData<IReward[], string[]> ChestRewards => new()
    {
        { [new CurrencyReward { amount = 50 }, new CurrencyReward { amount = 30 }], ["50", "30"] },
        { [new RandomSkinReward { skinType = SkinType.Skateboard }], ["new skin"] },
        { [new CurrencyReward { amount = 50 }, new CurrencyRewardRange { amountMin = 10, amountMax = 40 }], ["50", "30"] },
    };

    [Theory]
    [MemberData(nameof(ChestRewards))]
    public void The_opened_chest_shows_one_row_per_reward_with_its_own_amount(IReward[] rewards, string[] titles)
    {
        var chests = _fixture.Meta.Chests;
        // The cached 100 is the balance before the chest and the 180 below is the balance after
        // it.
        chests.Cached[CurrencyType.Soft] = 100;
        _fixture.Meta.Currency.Balances[CurrencyType.Soft] = 180;
        chests.CurrentChestMetaData.AppliedRewards.AddRange(rewards);
        var icon = new Sprite("skateboard-icon");
        // The skater entry comes first and has no icon, so a lookup that ignored the skin type
        // would fail the icon check.
        _fixture.Meta.Skins.AddRange([new SkinsConfig { skinType = SkinType.Skater }, NewSkinsConfig(SkinType.Skateboard, icon)]);
        var screen = Open<OpenChestScreen>();
        Assert.Empty(screen.Rows);

        screen.OpenButton!.onClick.Invoke();
        Assert.True(_fixture.Host.StepUntil(() => screen.Rows.Count > 0, 120));

        Assert.Equal(titles, screen.Rows.Select(r => r.TitleField!.Value));
        if (rewards[0] is RandomSkinReward)
            Assert.Same(icon, screen.Rows[0].Icon!.Sprite);
        screen.OkButton!.onClick.Invoke();
        Assert.True(_fixture.Host.StepUntil(() => !screen.GameObject.ActiveSelf, 120));
        // Hiding must clear the rows, or the next chest would open with the old ones.
        Assert.Empty(screen.Rows);
    }

    private static SkinsConfig NewSkinsConfig(SkinType type, Sprite icon)
    {
        var config = new SkinsConfig { skinType = type };
        // The icon sits in a private field, so it is set by reflection. If that field is renamed,
        // GetField returns null and this line throws.
        typeof(SkinsConfig).GetField("_defaultIcon", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(config, icon);
        return config;
    }
}
