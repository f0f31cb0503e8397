using Engine.Async;
using Engine.Scenes;

namespace Client.Game.Zones;

/// <summary>
/// An effect zone whose effects stay on until the player makes the input its listener watches for, and never less
/// than <see cref="DELAY"/> seconds of real time.
/// </summary>
public sealed class TutorialZone : EffectsZone
{
    private const float DELAY = 0.7f;

    [SerializeField] private ITutorialListener? _tutorialListener;
    private bool _isComplete;
    private bool _isDelayed;
    private Action? _onComplete;

    public override void Init()
    {
        base.Init();
        _tutorialListener?.Init(DiContainer);
    }

    public override void PlayEffects() => PlayTutorial().Forget(this);

    public override void ResetEffects()
    {
        base.ResetEffects();
        if (_tutorialListener is null)
            return;
        _tutorialListener.OnComplete -= OnComplete();
        _tutorialListener.Deactivate();
    }

    private async Task PlayTutorial()
    {
        _isComplete = false;
        base.PlayEffects();
        // Set before the listener starts: an input already held completes it at once, and must still wait out the minimum.
        _isDelayed = true;
        if (_tutorialListener is not null)
        {
            _tutorialListener.OnComplete -= OnComplete();
            _tutorialListener.OnComplete += OnComplete();
            _tutorialListener.Activate();
        }
        await Wait.UnscaledSeconds(DELAY);
        _isDelayed = false;
        if (_isComplete && IsPlaying)
            StopEffects();
    }

    private Action OnComplete() => _onComplete ??= CompleteTutorial;

    private void CompleteTutorial()
    {
        _tutorialListener!.OnComplete -= OnComplete();
        _isComplete = true;
        if (_isDelayed)
            return;
        _tutorialListener.Deactivate();
        // After an exit or a loss the effects playing now belong to the zone the skater is in, not to this one.
        if (IsPlaying)
            StopEffects();
    }
}
