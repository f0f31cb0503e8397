namespace Client.UI.Screens;

/// <summary>An animated screen has gained focus and finished appearing; carries the screen object's name.</summary>
public readonly struct ScreenOpenSignal(string screenName)
{
    public readonly string screenName = screenName;
}

/// <summary>An animated screen has lost focus.</summary>
public readonly struct ScreenCloseSignal;

/// <summary>Where screens fire their signals; the signal bus stands behind it.</summary>
public interface ISignalFirer
{
    void Fire<TSignal>(TSignal signal) where TSignal : struct;
}

/// <summary>Screens' signals go straight onto the signal bus of the screen's container.</summary>
public sealed class SignalBusFirer(Engine.Signals.SignalBus signalBus) : ISignalFirer
{
    public void Fire<TSignal>(TSignal signal) where TSignal : struct => signalBus.Fire(signal);
}
