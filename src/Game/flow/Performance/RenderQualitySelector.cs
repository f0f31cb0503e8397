using Engine.Diagnostics;
using Engine.Preferences;

namespace Client.Game.Performance;

/// <summary>
/// Picks the render quality profile at start: a profile forced by name, else the one stored in the preferences,
/// else "Performant" on a weak machine and "Balanced" on any other; the pick is stored, so later starts keep it.
/// </summary>
public sealed class RenderQualitySelector(RenderQualityConfig config, IPreferences preferences)
{
    public const string PREFERENCE_KEY = "@QUALITY/PROFILE";

    /// <summary>Forgets the stored pick, so the next selection decides from the machine again.</summary>
    public void Forget() => preferences.DeleteKey(PREFERENCE_KEY);

    /// <param name="forced">A profile name the player asked for; null to let the machine decide.</param>
    /// <param name="memoryMegabytes">The memory the game may use.</param>
    /// <param name="softwareRenderer">Whether drawing is expected to run on the processor.</param>
    public RenderQualityProfile Select(string? forced, int memoryMegabytes, bool softwareRenderer)
    {
        var profile = forced is not null ? Named(forced, "asked for") : null;
        if (profile is null && preferences.HasKey(PREFERENCE_KEY))
            profile = Named(preferences.GetString(PREFERENCE_KEY), "stored");
        profile ??= config.IsWeak(memoryMegabytes, softwareRenderer) ? config.performant : config.balanced;
        preferences.SetString(PREFERENCE_KEY, profile.name);
        return profile;
    }

    /// <summary>
    /// Once the graphics device is known: a software renderer that the start-up guess missed moves a pick that was
    /// not forced to "Performant" (stored, so the next start also opens the window with its multisampling).
    /// </summary>
    public RenderQualityProfile Confirm(RenderQualityProfile profile, string graphicsDevice, bool forced)
    {
        if (forced || profile == config.performant || !config.IsSoftwareRenderer(graphicsDevice))
            return profile;
        Log.Info($"Graphics device '{graphicsDevice}' renders in software; using quality '{config.performant.name}'.");
        preferences.SetString(PREFERENCE_KEY, config.performant.name);
        return config.performant;
    }

    private RenderQualityProfile? Named(string name, string how)
    {
        if (config.Find(name) is { } profile)
            return profile;
        Log.Warning($"Quality profile '{name}' ({how}) does not exist; choosing one for this machine.");
        return null;
    }
}
