using Engine.Async;

namespace Client.Game.Zones;

/// <summary>
/// A listener that tests its input at once on activation and then once a frame, until the test holds or a new
/// activation or a deactivation ends the watch. One watch runs at a time.
/// </summary>
public abstract class FrameWatchTutorial : BaseTutorial
{
    // Moves on at every activation and deactivation; a watch whose number is no longer current ends quietly.
    [NonSerialized] private int _watch;

    public override void Activate()
    {
        ResetToken();
        Prepare();
        if (IsInputMade())
            TutorialComplete();
        else
            Watch(_watch).Forget(this);
    }

    public override void Deactivate() => ResetToken();

    /// <summary>Ends the running watch without completing.</summary>
    public void ResetToken() => _watch++;

    /// <summary>Resolves what the test reads, before each watch.</summary>
    protected virtual void Prepare()
    {
    }

    protected abstract bool IsInputMade();

    // One wait per watch, tested once a frame, so a running watch allocates nothing per frame.
    private async Task Watch(int watch)
    {
        await Wait.Until(() => watch != _watch || IsInputMade());
        if (watch == _watch)
            TutorialComplete();
    }
}
