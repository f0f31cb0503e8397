namespace Client.Game.Tutorial;

public interface ITutorialService
{
    /// <summary>Starts the gameplay tutorial when it is configured and not completed; false otherwise.</summary>
    bool TryStartTutorial();

    bool IsMenuTutorialComplete { get; }
}
