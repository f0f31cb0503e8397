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
