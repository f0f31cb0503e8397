using Client.Game.Performance;
using Client.Startup;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// The render quality of one run: chosen before the window opens (its multisampling is a window flag), confirmed once
/// the graphics device is known, and put into the runtime's render settings.
/// </summary>
internal sealed class RenderQualityStart
{
    public const string AUTO = "auto";

    // Stands in when the profiles cannot be read, so a broken content folder still runs as the window always did.
    private static readonly RenderQualityProfile Fallback = new() { name = "Balanced", multisampling = true };

    private readonly RenderQualitySelector? _selector;
    private readonly bool _forced;

    private RenderQualityStart(RenderQualitySelector? selector, RenderQualityProfile profile, bool forced)
    {
        _selector = selector;
        Profile = profile;
        _forced = forced;
    }

    public RenderQualityProfile Profile { get; private set; }

    /// <summary>The profile the player named at launch, or null when the machine decides.</summary>
    public string? ForcedName => _forced ? Profile.name : null;

    public static RenderQualityStart Choose(LaunchOptions options, DesktopServices services, string contentRoot, bool softwareRendererExpected)
    {
        RenderQualityStart start;
        using (Log.Use(services.Log))
            start = ChooseLogged(options, services, contentRoot, softwareRendererExpected);
        services.Quality = start.Profile.name;
        return start;
    }

    /// <summary>Moves to the lighter profile when the device renders in software and the player forced nothing.</summary>
    public void Confirm(string graphicsDevice, DesktopServices services)
    {
        if (_selector is null)
            return;
        using (Log.Use(services.Log))
            Profile = _selector.Confirm(Profile, graphicsDevice, _forced);
        services.Quality = Profile.name;
    }

    public void ApplyTo(EngineRuntime runtime) => Profile.ApplyTo(RenderWorld.Of(runtime).Settings);

    private static RenderQualityStart ChooseLogged(LaunchOptions options, DesktopServices services, string contentRoot, bool softwareRendererExpected)
    {
        var content = new ContentLibrary(contentRoot, GameContentTypes.Register(new Engine.Content.TypeRegistry()));
        if (!content.Assets.TryGet<RenderQualityConfig>(RenderQualityConfig.ASSET_ID, out var config))
        {
            Log.Error($"Quality profiles '{RenderQualityConfig.ASSET_ID}' cannot be read; using multisampling and no limits.");
            return new RenderQualityStart(null, Fallback, forced: false);
        }
        var selector = new RenderQualitySelector(config, services.Preferences);
        var auto = string.Equals(options.Quality, AUTO, StringComparison.OrdinalIgnoreCase);
        if (auto)
            selector.Forget();
        var forced = auto ? null : options.Quality;
        var profile = selector.Select(forced, services.Application.SystemMemoryMegabytes, softwareRendererExpected);
        return new RenderQualityStart(selector, profile, forced is not null && config.Find(forced) is not null);
    }
}
