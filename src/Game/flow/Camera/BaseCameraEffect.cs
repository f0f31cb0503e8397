using Client.Game.Player;
using Engine.Cameras;
using Engine.Signals;

namespace Client.Game.Camera;

/// <summary>
/// A camera effect on the framing body of its virtual camera. It runs only while a skater is in play, and a lose, a
/// restart or a revive puts it back to rest.
/// </summary>
public abstract class BaseCameraEffect<TConfig> : ICameraEffect, IDisposable where TConfig : ICameraEffectConfig
{
    private readonly TConfig _config;
    private readonly SignalBus _signalBus;

    protected BaseCameraEffect(TConfig config, VirtualCamera virtualCamera, SignalBus signalBus)
    {
        _config = config;
        FramingTransporter = virtualCamera.GetComponent<FramingBody>()
                             ?? throw new InvalidOperationException($"Virtual camera '{virtualCamera.Name}' has no FramingBody for its camera effects.");
        _signalBus = signalBus;
        _signalBus.Subscribe<GameLoseSignal>(Reset);
        _signalBus.Subscribe<GameRestartSignal>(Reset);
        _signalBus.Subscribe<GameReviveSignal>(Reset);
    }

    public TConfig Config => _config;

    public ISkater? Skater { get; private set; }

    /// <summary>The framing body whose camera distance and screen X the effect changes.</summary>
    public FramingBody FramingTransporter { get; }

    public abstract bool MaxExecutePriority { get; }

    public abstract bool RequestToExecute { get; set; }

    public void TickProcess()
    {
        if (Skater is not null)
            UpdateProcess();
    }

    public virtual void SetSkater(ISkater? skater) => Skater = skater;

    public void Dispose()
    {
        _signalBus.Unsubscribe<GameLoseSignal>(Reset);
        _signalBus.Unsubscribe<GameRestartSignal>(Reset);
        _signalBus.Unsubscribe<GameReviveSignal>(Reset);
        GC.SuppressFinalize(this);
    }

    protected abstract void UpdateProcess();

    protected abstract void Reset();
}
