namespace Client.Services.AppSession;

/// <summary>The application's focus changes: true when it gains focus, false when it loses it.</summary>
public interface IApplicationFocus
{
    event Action<bool>? FocusChanged;
}
