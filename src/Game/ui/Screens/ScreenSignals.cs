namespace Client.UI.Screens;

/// <summary>An animated screen has gained focus and finished appearing; carries the screen object's name.</summary>
public readonly struct ScreenOpenSignal(string screenName)
{
    public readonly string screenName = screenName;
}

/// <summary>An animated screen has lost focus.</summary>
public readonly struct ScreenCloseSignal;

/// <summary>The loading overlay has started to show.</summary>
public readonly struct LoadingScreenOpenedSignal;

/// <summary>The loading overlay has started to hide.</summary>
public readonly struct LoadingScreenClosedSignal;
