using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// One mark of the rate-us prompt. A press while interactive locks it, plays its press tween and reports the mark
/// with a task that completes when the tween has ended, so a mark never waits on an event the tween lacks.
/// </summary>
public sealed class RateUsButton : Component, IPointerDownHandler
{
    [SerializeField] private int _buttonValue;
    [SerializeField] private TweenAnimation? _buttonAnimation;
    private TaskCompletionSource? _source;

    public event Action<int, Task>? ClickEvent;

    public bool Interactive { get; private set; }

    public int ButtonValue => _buttonValue;

    public void SetInteractive(bool value) => Interactive = value;

    protected override void OnEnable() => Interactive = true;

    public void OnPointerDown(PointerEventData data)
    {
        if (!Interactive)
            return;
        Interactive = false;
        _source = new TaskCompletionSource();
        var task = _source.Task;
        if (_buttonAnimation is null)
            OnAnimationComplete();
        else
        {
            _buttonAnimation.SetOnComplete(OnAnimationComplete);
            _buttonAnimation.DoRestart();
        }
        ClickEvent?.Invoke(_buttonValue, task);
    }

    public void OnAnimationComplete() => _source?.TrySetResult();
}
