/*
 * Checks the experience kept per biome, for chests and per quest by ExperienceService. Adding
 * biome experience also raises the chest total, while chests spend from that total alone. The
 * tests read the stored strings directly, and a second service over the same preferences plays the
 * part of a later launch.
 */
using Client.Services.Experience;
using Engine.Preferences;
using Engine.Signals;

namespace Game.Tests.progression.Experience;

public sealed class ExperienceServiceTests
{
    private const string PREFIX = "@EXPERIENCE_SERVICE/";

    private readonly InMemoryPreferences _preferences = new();
    private readonly SignalBus _signalBus = new();
    private readonly List<(int, int)> _signals = [];

    /// <summary>
    /// The signal is declared before the handler subscribes. A test that needs a second service
    /// constructs it directly, so the signal is not declared twice.
    /// </summary>
    private ExperienceService Build()
    {
        _signalBus.Declare<ExperienceUpdateSignal>();
        _signalBus.Subscribe<ExperienceUpdateSignal>(s => _signals.Add((s.Amount, s.Difference)));
        return new ExperienceService(_signalBus, _preferences);
    }

    [Fact]
    public void A_fresh_store_holds_only_a_zero_chest_experience()
    {
        var service = Build();

        Assert.Equal("CHEST_EXPERIENCE_KEY", _preferences.GetString(PREFIX + "storage"));
        Assert.Equal("0", _preferences.GetString(PREFIX + "CHEST_EXPERIENCE_KEY"));
        Assert.Equal(0, service.GetChestExp);
    }

    [Fact]
    public void Biome_experience_raises_the_chest_experience_which_a_chest_may_take_below_zero()
    {
        var service = Build();

        service.Add(2, 5);

        Assert.Equal("5", _preferences.GetString(PREFIX + "EXPERIENCE_KEY2"));
        // The signal carries the biome's new total and then the difference: 5 with 5 here, and 8
        // with 3 after the second add.
        Assert.Equal([(5, 5)], _signals);
        Assert.Equal(5, service.GetChestExp);
        Assert.True(service.Has(2, 5));
        Assert.False(service.Has(2, 6));

        service.Add(2, 3);
        Assert.Equal((5, 5), _signals[0]);
        Assert.Equal((8, 3), _signals[1]);

        service.RemoveChestExp(11);
        // The chest total follows the biome adds to 8, and taking 11 leaves -3 with no stop at
        // zero. The biome keeps its 8, and a biome never added to reads 0.
        Assert.Equal(-3, service.GetChestExp);
        Assert.Equal(8, service.GetBiomeExp(2));
        Assert.Equal(0, service.GetBiomeExp(1));
    }

    [Fact]
    public void An_unseen_quest_is_written_as_zero_when_first_read_and_kept_across_launches()
    {
        var service = Build();

        Assert.Equal(0, service.GetQuestExperience("Q9"));
        Assert.Equal("0", _preferences.GetString(PREFIX + "Q9"));

        service.SetQuestExperience("Q9", 4);
        Assert.Equal(4, new ExperienceService(_signalBus, _preferences).GetQuestExperience("Q9"));
    }
}
