/*
 * Provides the base for interactive controls and two of them, a push button and an on/off switch.
 * Pointer callbacks check IsInteractable where input should be refused, then change state and
 * raise UiEvents. Setting properties from code bypasses that check, so a Toggle can still be
 * switched while it refuses clicks.
 */
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A control that takes input only while it and every canvas group above it are interactable.</summary>
public abstract class Selectable : Component
{
    [SerializeField] private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>
    /// Adds the component on first use when the object has none, so reading this can change the
    /// object.
    /// </summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}

/// <summary>A push button: clicked by a press and a release on it.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public readonly UiEvent OnClick = new();
    public readonly UiEvent OnDown = new();
    public readonly UiEvent OnUp = new();
    public readonly UiEvent OnExit = new();

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        OnDown.Invoke();
    }

    /// <summary>
    /// Not gated by IsInteractable, so a button that stops being interactable during a press still
    /// clears IsPressed and reports the release.
    /// </summary>
    public void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        OnUp.Invoke();
    }

    public void OnPointerExit(PointerEventData data) => OnExit.Invoke();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    /// <summary>
    /// The router skips disabled components, so the release would not arrive to clear the flag.
    /// </summary>
    protected internal override void OnDisable() => IsPressed = false;
}

/// <summary>An on/off switch flipped by a click; <see cref="Graphic"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public readonly UiEvent<bool> OnValueChanged = new();

    [SerializeField] private bool _isOn;
    [SerializeField] private GameObject? _graphic;

    public GameObject? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
            IsOn = !_isOn;
    }

    protected internal override void OnEnable() => ShowState();

    private void Set(bool value, bool notify)
    {
        // Setting the current value raises no event, which also stops a listener that writes the
        // same value back from looping.
        if (_isOn == value)
            return;
        _isOn = value;
        // State and graphic are updated before listeners run, so they see the new state.
        ShowState();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowState() => _graphic?.SetActive(_isOn);
}
