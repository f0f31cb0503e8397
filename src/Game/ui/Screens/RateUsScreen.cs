using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// Interim stand-in for the rate-us prompt: a rate button and a close button, each closing it; the result says
/// whether the player rated. Its own issue adds the marks, the store page and the thank-you screen.
/// </summary>
public sealed class RateUsScreen : BaseScreenTween
{
    [SerializeField] private AnimationButton? _rateButton;
    [SerializeField] private AnimationButton? _closeButton;
    private TaskCompletionSource<bool> _result = new();

    /// <summary>The answer of the current showing: true when the player rated.</summary>
    public Task<bool> ResultTask => _result.Task;

    public AnimationButton? RateButton => _rateButton;

    public AnimationButton? CloseButton => _closeButton;

    public override void Show(Action? callback)
    {
        _result = new TaskCompletionSource<bool>();
        base.Show(callback);
    }

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_rateButton?.onClick, Rate);
        ListenWhileFocused(_closeButton?.onClick, Close);
    }

    private void Rate() => Answer(true);

    private void Close() => Answer(false);

    private void Answer(bool rated)
    {
        Navigator?.Pop();
        _result.TrySetResult(rated);
    }
}
