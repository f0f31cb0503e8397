/*
 * Tests how RemoteConfig takes values from the local kit and pushes them into registered
 * RemoteValue objects. A test first builds a WrapperHost, mostly through KitServing, and then
 * calls Started, which creates and initializes the config against that running wrapper. A value is
 * filled when it is registered and again when the kit becomes ready, and OnUpdateConfigValues
 * marks each such update. The other tests cover number conversion, clamping of values from
 * outside, and the override file in the user's data folder.
 */
using Client.Services.RemoteConfiguration;
using Engine.Diagnostics;
using Game.Tests.monetization.Wrapper;
using Plyx.Wrapper.Config;
using Plyx.Wrapper.Kit;

namespace Game.Tests.monetization.RemoteConfig;

/// <summary>Remote values pushed into registered tunable values at start and once the kit is ready.</summary>
public sealed class RemoteConfigTests
{
    private const int READY_FRAME = 3;

    [Fact]
    public void A_tunable_value_takes_the_default_at_registration_and_the_remote_one_once_the_kit_is_ready()
    {
        using var wrapper = KitServing(READY_FRAME, ("show_inter_after_level", "7"));
        var config = Started(out var updates);
        // Only the first value has a usable key and goes from its own 5 to the config's default of
        // 3. The other three keep 5, both now and after the kit is ready.
        RemoteValue<int>[] values = [new(5, "show_inter_after_level"), new(5, RemoteConfigValues.none), new(5, "logObjectivesEvents"), new(5, "no_such_key")];
        config.Register(values);
        Assert.Equal([3, 5, 5, 5], values.Select(v => v.Value));

        // Runs one frame more than the kit needs, so the remote 7 has arrived when the values are
        // read.
        wrapper.Host.Step(READY_FRAME + 1);

        Assert.Equal([7, 5, 5, 5], values.Select(v => v.Value));
        // Counts one update at start and one when the kit became ready. A kit that is ready from
        // the beginning causes just one, as the next test shows.
        Assert.Equal(2, updates.Count);
    }

    [Fact]
    public void A_kit_ready_at_start_applies_once_and_a_value_registered_twice_is_one_entry()
    {
        using var wrapper = KitServing(0, ("show_inter_after_level", "7"));
        var config = Started(out var updates);
        // Two more frames give a late second update the chance to appear, which would break the
        // count of one below.
        wrapper.Host.Step(2);
        var value = new RemoteValue<int>(5, "show_inter_after_level");
        // The same object is passed twice, and a single Unregister follows. The value keeps the 7
        // it took at registration.
        config.Register([value, value]);
        config.Unregister([value]);

        Assert.Single(updates);
        Assert.Equal(7, value.Value);
        Assert.Equal("1.0.0.0", config.Version);
    }

    /// <summary>
    /// An expected 5 means that the remote value did not fit an int and was left out; 0 means that
    /// it was taken.
    /// </summary>
    [Theory]
    [InlineData("subscription_screen", 5)]
    [InlineData("subscription_screen_close_btn_timeout", 5)]
    [InlineData("cohort_appmetrica", 0)]
    public void An_int_takes_only_an_int_or_an_exact_float_and_a_mismatch_is_logged(string key, int expected)
    {
        using var wrapper = KitServing(0);
        var value = new RemoteValue<int>(5, key);
        Started(out _).Register([value]);

        Assert.Equal(expected, value.Value);
        // The expected number also tells whether a warning must exist: a mismatch logs one that
        // names the key, a good value must log none.
        Assert.Equal(expected == 5, wrapper.Host.LogCapture.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(key, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_float_takes_an_exact_int()
    {
        using var wrapper = KitServing(0);
        var value = new RemoteValue<float>(0.5f, "show_rateus_after_level");
        Started(out _).Register([value]);
        Assert.Equal(2f, value.Value);
    }

    /// <summary>
    /// Finite numbers are limited to 0 through 10, so 1e9 gives 10 and -3 gives 0. NaN, infinity
    /// and plain text cannot be clamped sensibly and give the default of 1.5.
    /// </summary>
    [Theory]
    [InlineData("1e9", 10f)]
    [InlineData("-3", 0f)]
    [InlineData("NaN", 1.5f)]
    [InlineData("Infinity", 1.5f)]
    [InlineData("soon", 1.5f)]
    public void The_close_button_timeout_from_outside_is_clamped(string remote, float expected)
    {
        using var wrapper = KitServing(0, ("subscription_screen_close_btn_timeout", remote), ("show_inter_after_level", "5000"));
        var values = Started(out _).Values;
        Assert.Equal(expected, values.subscription_screen_close_btn_timeout);
        // The level count is limited as well: 5000 comes out as MAX_LEVEL_COUNT.
        Assert.Equal(RemoteValuesReader.MAX_LEVEL_COUNT, values.show_inter_after_level);
    }

    /// <summary>
    /// The second text is broken JSON and the third is valid JSON but not an object. Both leave the
    /// default of 3.
    /// </summary>
    [Theory]
    [InlineData("{\"show_inter_after_level\": 9}", 9)]
    [InlineData("{\"show_inter_after_level\":\n 9,,}", 3)]
    [InlineData("[1]", 3)]
    public void The_users_remote_config_file_overrides_the_settings_and_a_bad_one_keeps_the_defaults(string json, int expected)
    {
        var data = Directory.CreateTempSubdirectory("kerbline-remote-").FullName;
        try
        {
            // The file is in place before the host is created, so the wrapper finds it when it
            // starts.
            File.WriteAllText(Path.Combine(data, Telvik.REMOTE_CONFIG_FILE), json);
            using var wrapper = new WrapperHost(new TelvikSettings(), dataFolder: data);
            Assert.Equal(expected, Started(out _).Values.show_inter_after_level);
            // A file that was turned down must be logged with its name and a line; a good one must
            // not be. The expected 3 marks the bad files.
            Assert.Equal(expected == 3, wrapper.Host.LogCapture.Entries.Any(e => e.Message.Contains(Telvik.REMOTE_CONFIG_FILE + "' line", StringComparison.Ordinal)));
        }
        finally
        {
            // The wrapper belongs to the try block and is disposed before this runs, so the folder
            // is deleted only after the host has let go of it.
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The pairs become a dictionary, so passing the same key twice throws.
    /// </summary>
    private static WrapperHost KitServing(int framesUntilReady, params (string key, string value)[] remote) =>
        new(new TelvikSettings { framesUntilReady = framesUntilReady, remoteValues = remote.ToDictionary(r => r.key, r => r.value) });

    /// <summary>
    /// The class is written with its full namespace because this test namespace also ends in
    /// RemoteConfig, and the short name would mean the namespace.
    /// </summary>
    private static Client.Services.RemoteConfiguration.RemoteConfig Started(out List<int> updates)
    {
        var config = new Client.Services.RemoteConfiguration.RemoteConfig();
        // A lambda cannot capture an out parameter, so the handler fills this local list, which is
        // handed out afterwards.
        var seen = new List<int>();
        // Subscribed before Initialize, otherwise an update raised during initialization would be
        // missed.
        config.OnUpdateConfigValues += () => seen.Add(seen.Count);
        config.Initialize();
        updates = seen;
        return config;
    }
}
