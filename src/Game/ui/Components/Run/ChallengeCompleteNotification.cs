using Client.Game.Quests;
using Client.UI.Animations;
using Engine.Async;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The toast that names each challenge of the run as it completes. Bound afresh at every run start; a completion
/// during a showing toast restarts it, so the earlier completion's hide cannot cut the later one short.
/// </summary>
public sealed class ChallengeCompleteNotification : Component
{
    [SerializeField] private float _showNotificationTime = 2f;
    [SerializeField] private Text? _textField;
    [SerializeField] private BaseAnimationElement? _animation;
    private readonly List<IChallenge> _challenges = [];
    private Action<IChallenge>? _onComplete;
    private int _showing;

    public Text? TextField => _textField;

    public float ShowNotificationTime => _showNotificationTime;

    public void SetChallenges(IReadOnlyList<IChallenge> challenges)
    {
        _onComplete ??= OnChallengeComplete;
        // A revive shows the game screen again with the same challenges: bind each once.
        Unsubscribe();
        _challenges.Clear();
        for (var i = 0; i < challenges.Count; i++)
        {
            _challenges.Add(challenges[i]);
            challenges[i].OnComplete += _onComplete;
        }
        _animation?.ResetPosition();
    }

    protected override void OnDisable()
    {
        if (_textField is not null)
            _textField.Value = "";
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        foreach (var challenge in _challenges)
            challenge.OnComplete -= _onComplete;
    }

    private void OnChallengeComplete(IChallenge challenge) => ShowToast(challenge).Forget(this);

    private async Task ShowToast(IChallenge challenge)
    {
        var showing = ++_showing;
        if (_textField is not null)
            _textField.Value = challenge.Data.Title;
        if (_animation is not null)
            await _animation.Show();
        await Wait.Seconds(_showNotificationTime);
        if (showing == _showing && _animation is not null)
            await _animation.Hide();
    }
}
