namespace Client.Game.Tutorial;

/// <summary>
/// Interim stand-in for the tutorial service: no gameplay tutorial starts and the menu tutorial counts as complete.
/// The tutorial issue adds the stored steps, the pointers and the screen listeners.
/// </summary>
public class TutorialService : ITutorialService
{
    public bool IsMenuTutorialComplete => true;

    public bool TryStartTutorial() => false;
}
