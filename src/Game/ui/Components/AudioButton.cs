/*
 * Keeps a mute button, a level slider and two state images in step with one audio channel. The
 * channel is reached only through the four delegates given to Init, and the images and slider are
 * refreshed from its getters. Clicks and slider moves arrive through listeners held only while the
 * component is enabled, and both are ignored with a warning until Init has run.
 */
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// A sound or music switch with a level slider, bound to one audio channel by <see cref="Init"/>. A click mutes
/// (level 0) or unmutes (level 1); dragging the slider of a muted channel up unmutes it, down to 0 mutes it.
/// </summary>
public sealed class AudioButton : Component
{
    [SerializeField] private AnimationButton? _button;
    [SerializeField] private Slider? _slider;
    [SerializeField] private GameObject? _enabledImage;
    [SerializeField] private GameObject? _disabledImage;
    private Action<bool>? _setAudioEnabledAction;
    private Func<bool>? _getAudioEnabledAction;
    private Action<float>? _setAudioLevelAction;
    private Func<float>? _getAudioLevelAction;

    public AnimationButton? Button
    {
        get => _button;
        set => _button = value;
    }

    public Slider? Slider
    {
        get => _slider;
        set => _slider = value;
    }

    public GameObject? EnabledImage
    {
        get => _enabledImage;
        set => _enabledImage = value;
    }

    public GameObject? DisabledImage
    {
        get => _disabledImage;
        set => _disabledImage = value;
    }

    public void Init(Action<bool> setAudioEnabled, Func<bool> getAudioEnabled, Action<float> setAudioLevel, Func<float> getAudioLevel)
    {
        _setAudioEnabledAction = setAudioEnabled;
        _getAudioEnabledAction = getAudioEnabled;
        _setAudioLevelAction = setAudioLevel;
        _getAudioLevelAction = getAudioLevel;
        UpdateImages();
        UpdateSlider();
    }

    protected override void OnEnable()
    {
        _button?.onClick.AddListener(OnClicked);
        _slider?.OnValueChanged.AddListener(OnSliderMoved);
        // Both images stay hidden from here until UpdateImages runs, from Init or from a toggle.
        _enabledImage?.SetActive(false);
        _disabledImage?.SetActive(false);
    }

    protected override void OnDisable()
    {
        _button?.onClick.RemoveListener(OnClicked);
        _slider?.OnValueChanged.RemoveListener(OnSliderMoved);
    }

    private void OnClicked()
    {
        if (!IsInitialised())
            return;
        // Read once before the setters run, so the new state and the new level both derive from
        // the same old state.
        var on = _getAudioEnabledAction!();
        _setAudioEnabledAction!(!on);
        _setAudioLevelAction!(on ? 0f : 1f);
        // The images change before the slider does: if setting the slider raises its change event,
        // OnSliderMoved finds them already matching and does not toggle again.
        UpdateImages();
        UpdateSlider();
    }

    private void OnSliderMoved(float value)
    {
        if (!IsInitialised())
            return;
        _setAudioLevelAction!(value);
        UpdateSlider();
        // The visible image tells whether the channel was muted. Dragging a muted channel to 0.3
        // first sets level 0.3, then toggles through OnClicked, which enables the channel and sets
        // level 1. With neither image showing, only the level changes.
        var offShowing = _disabledImage is { ActiveSelf: true };
        var onShowing = _enabledImage is { ActiveSelf: true };
        if ((value > 0f && offShowing) || (value <= 0f && onShowing))
            OnClicked();
    }

    private void UpdateImages()
    {
        var on = _getAudioEnabledAction!();
        _enabledImage?.SetActive(on);
        _disabledImage?.SetActive(!on);
    }

    private void UpdateSlider()
    {
        if (_slider is not null)
            _slider.Value = _getAudioLevelAction!();
    }

    /// <summary>Used before <see cref="Init"/> the switch has no channel: it says so instead of failing.</summary>
    private bool IsInitialised()
    {
        // Init assigns all four delegates together, so checking one covers the others.
        if (_getAudioEnabledAction is not null)
            return true;
        Engine.Diagnostics.Log.Warning($"Audio button '{Name}' was used before Init.", this);
        return false;
    }
}
