using Client.UI.Animations;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Signals;

namespace Client.UI.Screens;

/// <summary>
/// A fading screen whose elements slide or draw in one after another, <see cref="IScreenAnimationConfig.DelayStep"/>
/// apart, when it gains focus, and out again (element 0 last) when it loses focus. It fires
/// <see cref="ScreenOpenSignal"/> when it has finished appearing and <see cref="ScreenCloseSignal"/> when blurred.
/// </summary>
public abstract class BaseAnimatedScreen : BaseScreenTween
{
    private IScreenAnimationConfig? _uiConfig;
    private SignalBus? _signalBus;
    [SerializeField] private bool _hasAnimatedElemets;
    [SerializeField] private BaseAnimationElement[] _animationElements = [];
    private bool _isShowRunning;
    private int _focusCount;

    /// <summary>True once the screen has finished appearing; false from its next show or blur.</summary>
    public bool IsAppearWithAnimations { get; set; }

    public bool HasAnimatedElements
    {
        get => _hasAnimatedElemets;
        set => _hasAnimatedElemets = value;
    }

    public BaseAnimationElement[] AnimationElements
    {
        get => _animationElements;
        set => _animationElements = value;
    }

    [Inject]
    public void Construct(IScreenAnimationConfig uiConfig, SignalBus signalBus)
    {
        _uiConfig = uiConfig;
        _signalBus = signalBus;
    }

    public override void Show(Action? callback)
    {
        IsAppearWithAnimations = false;
        _isShowRunning = true;
        base.Show(() =>
        {
            _isShowRunning = false;
            callback?.Invoke();
        });
        if (!_hasAnimatedElemets)
            return;
        foreach (var element in _animationElements)
            element.ResetPosition();
    }

    public override void OnFocus(Action? callback) => Focus(callback).Forget(this);

    public override void OnBlur(Action? callback) => Blur(callback).Forget(this);

    /// <summary>Runs when the elements of a focus have all been shown, before <see cref="ScreenOpenSignal"/>.</summary>
    public virtual void ShowAnimationComplete() => IsAppearWithAnimations = true;

    private async Task Focus(Action? callback)
    {
        var focus = ++_focusCount;
        base.OnFocus(callback);
        if (_hasAnimatedElemets)
            await ShowElements();
        // A replace can refocus the screen while its show still fades in: it has appeared only once that is done.
        if (_isShowRunning)
        {
            await Wait.Until(() => !_isShowRunning || focus != _focusCount);
            if (focus != _focusCount)
                return;
        }
        ShowAnimationComplete();
        _signalBus?.Fire(new ScreenOpenSignal(GameObject.Name));
    }

    private async Task Blur(Action? callback)
    {
        _focusCount++;
        IsAppearWithAnimations = false;
        await HideElements();
        base.OnBlur(callback);
        _signalBus?.Fire(new ScreenCloseSignal());
    }

    private async Task ShowElements()
    {
        var delayStep = _uiConfig?.DelayStep ?? 0f;
        foreach (var element in _animationElements)
        {
            if (!element.GameObject.ActiveSelf)
                continue;
            if (element.IsAwait)
                await element.Show();
            else
                element.Show().Forget(element);
            // Unscaled, as the element animations it separates are, so a screen shown while paused still appears.
            await Wait.UnscaledSeconds(delayStep);
        }
    }

    private async Task HideElements()
    {
        if (!_hasAnimatedElemets || _animationElements.Length == 0)
            return;
        var last = _animationElements.Length - 1;
        for (var i = 1; i < last; i++)
            _animationElements[i].Hide().Forget(_animationElements[i]);
        if (last > 0)
            await _animationElements[last].Hide();
        await _animationElements[0].Hide();
    }
}
