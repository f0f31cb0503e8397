using Client.UI.Navigation;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>Which transitions carry a screen's show and hide animations.</summary>
public enum ScreenAnimationPlacement
{
    ShowAndHide = 0,
    FocusAndBlur = 1,
}

/// <summary>A screen part that plays its own show animation and calls back when it has finished.</summary>
public interface IScreenAnimationShow
{
    void AnimationShow(Action? callback);
}

/// <summary>A screen part that plays its own hide animation and calls back when it has finished.</summary>
public interface IScreenAnimationHide
{
    void AnimationHide(Action? callback);
}

/// <summary>
/// The base of every screen: it switches the screen object on when shown and off when hidden, runs its show and
/// hide animations in show/hide or in focus/blur, and with <see cref="AffectInteractable"/> refuses input from the
/// start of a show or hide animation until a show animation has finished.
/// </summary>
public abstract class BaseScreen : Component, IScreen, IScreenAnimationShow, IScreenAnimationHide
{
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private bool _lazyLoad = true;
    [SerializeField] private bool _affectInteractable;
    [SerializeField] private ScreenAnimationPlacement _animationPlacement;
    private readonly List<FocusListener> _focusListeners = [];

    /// <summary>The screen's root canvas: the one set in the template, else the canvas on the screen object.</summary>
    public Canvas Canvas => _canvas ?? GetComponent<Canvas>()
        ?? throw new InvalidOperationException($"Screen '{Name}' has no canvas.");

    public bool LazyLoad
    {
        get => _lazyLoad;
        set => _lazyLoad = value;
    }

    public bool AffectInteractable
    {
        get => _affectInteractable;
        set => _affectInteractable = value;
    }

    public ScreenAnimationPlacement AnimationPlacement
    {
        get => _animationPlacement;
        set => _animationPlacement = value;
    }

    public INavigator? Navigator { get; set; }

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    /// <summary>Takes the screen's canvas group; one is added when the template has none, so fades never fail.</summary>
    protected override void Awake() => CanvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public virtual void Show(Action? callback)
    {
        GameObject.SetActive(true);
        if (_affectInteractable)
            CanvasGroup.Interactable = false;
        if (_animationPlacement == ScreenAnimationPlacement.ShowAndHide)
            AnimationShow(callback);
        else
            callback?.Invoke();
    }

    public virtual void Hide(Action? callback)
    {
        if (_affectInteractable)
            CanvasGroup.Interactable = false;
        if (_animationPlacement == ScreenAnimationPlacement.ShowAndHide)
        {
            AnimationHide(() =>
            {
                GameObject.SetActive(false);
                callback?.Invoke();
            });
            return;
        }
        GameObject.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>
    /// Calls <paramref name="listener"/> on every <paramref name="clicked"/> from the screen's focus to its blur; a
    /// refocus without a blur (a replace onto the screen already on top) still calls it once. Call it when the screen
    /// wakes; a missing button is skipped.
    /// </summary>
    protected void ListenWhileFocused(UiEvent? clicked, Action listener)
    {
        if (clicked is not null)
            _focusListeners.Add(new FocusListener(clicked, listener));
    }

    // The navigator focuses and blurs through IScreen: listening here, around the overridable transitions, keeps a
    // screen's buttons live from the start of its focus to the start of its blur, whatever its animations take.
    void IScreen.OnFocus(Action? callback)
    {
        foreach (var (clicked, listener) in _focusListeners)
        {
            clicked.RemoveListener(listener);
            clicked.AddListener(listener);
        }
        OnFocus(callback);
    }

    void IScreen.OnBlur(Action? callback)
    {
        foreach (var (clicked, listener) in _focusListeners)
            clicked.RemoveListener(listener);
        OnBlur(callback);
    }

    public virtual void OnFocus(Action? callback)
    {
        if (_animationPlacement == ScreenAnimationPlacement.FocusAndBlur)
            AnimationShow(callback);
        else
            callback?.Invoke();
    }

    public virtual void OnBlur(Action? callback)
    {
        if (_animationPlacement == ScreenAnimationPlacement.FocusAndBlur)
            AnimationHide(callback);
        else
            callback?.Invoke();
    }

    /// <summary>Subclasses animate first and end with this.</summary>
    public virtual void AnimationShow(Action? callback)
    {
        if (_affectInteractable)
            CanvasGroup.Interactable = true;
        callback?.Invoke();
    }

    public virtual void AnimationHide(Action? callback)
    {
        if (_affectInteractable)
            CanvasGroup.Interactable = false;
        callback?.Invoke();
    }

    private readonly record struct FocusListener(UiEvent Clicked, Action Listener);
}
