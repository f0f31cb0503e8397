/*
 * Checks how RenderQualitySelector chooses between the balanced and performant profiles of the
 * shipped configuration. Select decides from a forced name, a stored name, memory and a software
 * flag, and writes its pick to the preferences; Confirm revises a pick once the device name is
 * known. Preferences are held in memory and made anew in each case that uses them, so no choice
 * leaks from one to the next.
 */
using Client.Game.Performance;
using Client.Startup;
using Engine.Content;
using Engine.Preferences;
using Engine.Scenes;

namespace Game.Tests.flow.Performance;

public class RenderQualitySelectorTests
{
    /// <summary>
    /// Reads the configuration from the real content, so a missing or renamed asset fails here,
    /// before any selection is tried.
    /// </summary>
    private static RenderQualityConfig ShippedConfig()
    {
        var content = GameContent.Open(ContentLibrary.DefaultRoot, new LayerTable());
        Assert.True(content.Assets.TryGet<RenderQualityConfig>(RenderQualityConfig.ASSET_ID, out var config));
        return config;
    }

    /// <summary>
    /// Names match without regard to case, and an unknown one is skipped: forced "Fastest" with
    /// stored "Performant" gives Performant. With no usable name, a software renderer gives
    /// Performant even at 16384 MB; otherwise the limit lies between 3072 and 3073.
    /// </summary>
    [Theory]
    [InlineData(null, null, 8192, false, "Balanced")]
    [InlineData(null, null, 3072, false, "Performant")]
    [InlineData(null, null, 3073, false, "Balanced")]
    [InlineData(null, null, 16384, true, "Performant")]
    [InlineData("performant", null, 16384, false, "Performant")]
    [InlineData("Balanced", null, 1024, true, "Balanced")]
    [InlineData(null, "Balanced", 1024, true, "Balanced")]
    [InlineData("Fastest", "Performant", 16384, false, "Performant")]
    [InlineData(null, "Fastest", 16384, false, "Balanced")]
    public void The_profile_is_the_forced_one_else_the_stored_one_else_the_machines(string? forced, string? stored, int memory,
        bool software, string expected)
    {
        var preferences = new InMemoryPreferences();
        if (stored is not null)
            preferences.SetString(RenderQualitySelector.PREFERENCE_KEY, stored);
        var selector = new RenderQualitySelector(ShippedConfig(), preferences);

        var profile = selector.Select(forced, memory, software);

        Assert.Equal(expected, profile.name);
        // The pick is stored under the same key whatever decided it, so a forced or machine-based
        // choice becomes the stored one for a later Select.
        Assert.Equal(expected, preferences.GetString(RenderQualitySelector.PREFERENCE_KEY));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false, "Performant")]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, "Balanced")]
    [InlineData("AMD Radeon RX 6600", false, "Balanced")]
    public void A_software_device_found_once_the_window_is_open_moves_an_unforced_pick_to_performant(string device, bool forced, string expected)
    {
        var config = ShippedConfig();
        var preferences = new InMemoryPreferences();
        var selector = new RenderQualitySelector(config, preferences);

        // Starts from the balanced profile, so a result of Performant means the device name
        // changed the pick, and Balanced means it was left alone.
        var profile = selector.Confirm(config.balanced, device, forced);

        Assert.Equal(expected, profile.name);
    }

    [Fact]
    public void The_profiles_carry_multisampling_draw_distance_and_particle_budget_into_the_render_settings()
    {
        var config = ShippedConfig();
        Assert.True(config.balanced.multisampling);
        Assert.False(config.performant.multisampling);
        var settings = new Engine.Rendering.RenderSettings();

        config.performant.ApplyTo(settings);

        Assert.Equal(config.performant.drawDistance, settings.DrawDistance);
        Assert.Equal(config.performant.particleBudget, settings.ParticleBudget);
        // Guards the order of the two shipped distances, since the copy checks above would also
        // pass with the profiles swapped.
        Assert.True(config.performant.drawDistance < config.balanced.drawDistance);
    }
}
