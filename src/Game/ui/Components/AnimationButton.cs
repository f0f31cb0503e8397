using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// The standard button: it squeezes while pressed, pops on release and reports the click when the pop has
/// finished, 0.15 s after the release; it then ignores presses for <see cref="BLOCK_DURATION"/>. Every click of
/// every button of a runtime is also announced on the class-wide <see cref="OnClick"/> of that runtime. Its
/// animations run in unscaled time so buttons work while the game is paused.
/// </summary>
public sealed class AnimationButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float ANIMATION_DURATION = 0.15f;
    public const float BLOCK_DURATION = 0.5f;

    // Kept per runtime, not per process: tests running in parallel and two runtimes on one thread each hear only
    // their own buttons, and the listeners go with their runtime.
    private static readonly ConditionalWeakTable<EngineRuntime, ClassWideClick> ClicksByRuntime = new();

    [SerializeField] private Vector3 _downedScale = new(0.8f, 0.8f, 0.8f);
    [SerializeField] private Vector3 _uppedScale = new(1.2f, 1.2f, 1.2f);
    [SerializeField] private Image? _targetImage;
    [SerializeField] private bool _interactable = true;

    /// <summary>The clicks of this button, in the order listeners were added.</summary>
    public readonly UiEvent onClick = new();

    private Sequence? _sequence;
    private bool _isBlocked;
    private bool _isPointerOverButton;

    /// <summary>
    /// Every click of every button of the calling thread's current runtime, right after that button's own click
    /// event. Listeners are added and removed on the runtime they listen to (a service does it while its container
    /// is built or disposed).
    /// </summary>
    public static event Action<AnimationButton>? OnClick
    {
        add => ClickOfCurrentRuntime().Listeners += value;
        remove => ClickOfCurrentRuntime().Listeners -= value;
    }

    public Image? TargetImage
    {
        get => _targetImage;
        set => _targetImage = value;
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool IsBlocked => _isBlocked;

    /// <summary>The transform that squeezes: the target image's, or the button's own when it has none.</summary>
    private Transform Target => _targetImage is null ? Transform : _targetImage.Transform;

    private bool AcceptsInput => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    private int TouchCount => Runtime is { } runtime ? UiSystem.For(runtime).TouchCount : 0;

    public void OnPointerDown(PointerEventData data)
    {
        if (_isPointerOverButton || TouchCount >= 2 || _isBlocked || !AcceptsInput)
            return;
        _isPointerOverButton = true;
        Target.DoScale(_downedScale, ANIMATION_DURATION).SetUpdate(unscaledTime: true);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (_isPointerOverButton && TouchCount <= 1 && !_isBlocked && AcceptsInput)
            Release(withClick: true);
        _isPointerOverButton = false;
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (!_isPointerOverButton)
            return;
        _isPointerOverButton = false;
        Release(withClick: false);
    }

    protected override void OnEnable() => ReturnToIdle();

    protected override void OnDisable() => ReturnToIdle();

    private void Release(bool withClick)
    {
        _isBlocked = true;
        _sequence?.Kill();
        // The squeeze must not keep running under the pop.
        Tweens.Kill(Target);
        var target = Target;
        var half = ANIMATION_DURATION * 0.5f;
        var sequence = Tweens.Sequence();
        sequence.Append(target.DoScale(_uppedScale, half)).Append(target.DoScale(Vector3.One, half));
        if (withClick)
            sequence.AppendCallback(RaiseClick);
        sequence.AppendInterval(BLOCK_DURATION);
        sequence.SetUpdate(unscaledTime: true).OnComplete(EndBlock);
        _sequence = sequence;
    }

    private void RaiseClick()
    {
        onClick.Invoke();
        if (Runtime is { } runtime && ClicksByRuntime.TryGetValue(runtime, out var classWide))
            classWide.Listeners?.Invoke(this);
    }

    private void EndBlock()
    {
        _sequence = null;
        _isBlocked = false;
    }

    private void ReturnToIdle()
    {
        _sequence?.Kill();
        _sequence = null;
        Tweens.Kill(Target);
        _isBlocked = false;
        _isPointerOverButton = false;
        Target.LocalScale = Vector3.One;
    }

    private static ClassWideClick ClickOfCurrentRuntime() =>
        ClicksByRuntime.GetValue(
            EngineRuntime.Current ?? throw new InvalidOperationException("AnimationButton.OnClick is heard on a thread with an engine runtime."),
            static _ => new ClassWideClick());

    private sealed class ClassWideClick
    {
        public Action<AnimationButton>? Listeners;
    }
}
