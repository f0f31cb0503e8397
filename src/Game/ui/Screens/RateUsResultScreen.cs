using Client.UI.Components;
using Engine.Scenes;

namespace Client.UI.Screens;

/// <summary>
/// The thanks after a mark: it closes on its button or by itself <see cref="AutoCloseDelay"/> seconds of game time
/// after it gained focus (0 never, a negative delay at the first frame). Its task completes when it is blurred.
/// </summary>
public sealed class RateUsResultScreen : BaseScreenTween, IUpdate
{
    [SerializeField] private AnimationButton? _closeButton;
    [SerializeField] private float _autoCloseDelay = 3f;
    private TaskCompletionSource _result = new();
    private float _closeDuration;

    public Task ResultTask => _result.Task;

    public AnimationButton? CloseButton => _closeButton;

    public float AutoCloseDelay
    {
        get => _autoCloseDelay;
        set => _autoCloseDelay = value;
    }

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_closeButton?.onClick, CloseButtonPress_Handler);
    }

    protected override void OnEnable()
    {
        _result = new TaskCompletionSource();
        _closeDuration = 0f;
    }

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        _closeDuration = _autoCloseDelay;
    }

    public override void OnBlur(Action? callback)
    {
        base.OnBlur(callback);
        _closeDuration = 0f;
        _result.TrySetResult();
    }

    public void Update()
    {
        if (_closeDuration == 0f || Runtime is not { } runtime)
            return;
        if (_closeDuration > 0f)
            _closeDuration -= runtime.Time.DeltaTime;
        if (_closeDuration <= 0f)
        {
            _closeDuration = 0f;
            CloseButtonPress_Handler();
        }
    }

    private void CloseButtonPress_Handler() => Navigator?.Pop();
}
