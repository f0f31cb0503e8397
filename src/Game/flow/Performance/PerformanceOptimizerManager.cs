using Client.Common;
using Engine.Application;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;

namespace Client.Game.Performance;

/// <summary>
/// Picks, once when the game scene is made, the render quality and the frame-rate target for this machine: little
/// memory (or drawing on the processor) gets the lighter profile and, when asked, a fixed low frame rate; any other
/// machine the balanced profile and a target just above the monitor's refresh rate. A profile named at launch is kept.
/// </summary>
public sealed class PerformanceOptimizerManager : Component
{
    // Aims a little above the monitor, so vertical sync, not the frame limiter, paces the frames.
    private const int REFRESH_RATE_MARGIN = 2;

    // A scene built without the game's containers (a broken start) has no application facts to decide from.
    [Inject(Optional = true)] private IApplicationInfo? _application;
    [Inject(Optional = true)] private LaunchSettings? _launchSettings;
    [SerializeField] private RenderQualityProfile? _balanced;
    [SerializeField] private RenderQualityProfile? _performant;
    [SerializeField] private int _minRamSize = 3072;
    [SerializeField] private bool _lockFpsForWeakDevice;
    [SerializeField] private int _minFps = 30;
    // Read for the names of the graphics devices that draw on the processor.
    [SerializeField] private RenderQualityConfig? _qualityConfig;

    public RenderQualityProfile? Balanced
    {
        get => _balanced;
        set => _balanced = value;
    }

    public RenderQualityProfile? Performant
    {
        get => _performant;
        set => _performant = value;
    }

    public RenderQualityConfig? QualityConfig
    {
        get => _qualityConfig;
        set => _qualityConfig = value;
    }

    public bool LockFpsForWeakDevice
    {
        get => _lockFpsForWeakDevice;
        set => _lockFpsForWeakDevice = value;
    }

    public void Optimize()
    {
        if (_application is null)
        {
            Log.Warning($"{nameof(PerformanceOptimizerManager)}: no application facts are bound; quality and frame rate stay as they are.");
            return;
        }
        var weak = IsWeakDevice();
        if (weak && _lockFpsForWeakDevice)
        {
            Apply(_performant, _minFps);
            return;
        }
        var software = _qualityConfig?.IsSoftwareRenderer(_application.GraphicsDeviceName) ?? false;
        Apply(weak || software ? _performant : _balanced, RefreshRate() + REFRESH_RATE_MARGIN);
    }

    public bool IsWeakDevice() => _application!.SystemMemoryMegabytes <= _minRamSize;

    public void ApplyPipelineAsset(RenderQualityProfile asset)
    {
        if (_launchSettings?.Quality is { } asked && !string.Equals(asked, asset.name, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info($"Quality '{asked}' was asked for at launch; keeping it over '{asset.name}'.");
            return;
        }
        asset.ApplyTo(RenderWorld.Of(Runtime!).Settings);
    }

    public void ApplyTargetFps(int fps) => _application!.TargetFrameRate = fps;

    protected override void Awake() => Optimize();

    // A display that reports no rate (a virtual one does) would pace the game at a couple of frames a second.
    private int RefreshRate()
    {
        if (_application!.RefreshRate > 0)
            return _application.RefreshRate;
        Log.Warning($"The monitor reports a refresh rate of {_application.RefreshRate} Hz; aiming as for {ApplicationInfo.DEFAULT_REFRESH_RATE} Hz.");
        return ApplicationInfo.DEFAULT_REFRESH_RATE;
    }

    private void Apply(RenderQualityProfile? asset, int fps)
    {
        if (asset is null)
        {
            Log.Error($"{nameof(PerformanceOptimizerManager)} on '{GameObject.Name}' has no quality profile to apply.");
            return;
        }
        ApplyPipelineAsset(asset);
        ApplyTargetFps(fps);
        Log.Info($"Performance: quality '{asset.name}', target {fps} fps ({_application!.SystemMemoryMegabytes} MB, {_application.RefreshRate} Hz, '{_application.GraphicsDeviceName}').");
    }
}
