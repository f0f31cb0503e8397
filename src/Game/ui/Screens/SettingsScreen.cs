/*
 * Wires a settings panel to the services that hold its state. Awake hooks up the close and haptics
 * buttons, and OnFocus refreshes the haptics caption and hands each audio button a setter and a
 * getter for its switch and its level, so the screen keeps no copy of a setting. A flipped audio
 * switch comes back through MusicEnabled or SoundsEnabled, which set the service first and report
 * to analytics second, while level changes go straight to the service.
 */
using Client.Game.Analytics;
using Client.Game.Effects;
using Client.Services.Audio;
using Client.UI.Components;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// The player's switches: music and sounds, each a toggle with a level slider, and haptics. The audio service and the
/// vibration controller keep them; the audio switches are also reported to analytics.
/// </summary>
public sealed class SettingsScreen : BaseAnimatedScreen
{
    public const string HAPTICS_PREFIX = "Haptics ";
    public const string HAPTICS_ON = "on";
    public const string HAPTICS_OFF = "off";
    public const string IS_ON = "is_on";

    [Inject] private IVibrationController _vibrationController = null!;
    [Inject] private IAudioService _audioService = null!;
    [Inject] private AnalyticsManager _analyticsManager = null!;
    [SerializeField] private AnimationButton? _closeButton;
    [SerializeField] private AudioButton? _muisicButton;
    [SerializeField] private AudioButton? _soundButton;
    [SerializeField] private AnimationButton? _hapticsButton;
    [SerializeField] private Text? _hapticsFiled;

    public AnimationButton? CloseButton => _closeButton;

    public AudioButton? MusicButton => _muisicButton;

    public AudioButton? SoundButton => _soundButton;

    public AnimationButton? HapticsButton => _hapticsButton;

    public Text? HapticsField => _hapticsFiled;

    protected override void Awake()
    {
        base.Awake();
        ListenWhileFocused(_closeButton?.onClick, CloseScreen);
        ListenWhileFocused(_hapticsButton?.onClick, HapticsButtonHandler);
    }

    public override void OnFocus(Action? callback)
    {
        base.OnFocus(callback);
        UpdateHapticsTitle();
        // State and level go in as lambdas, not values, so each call reads the service as it is at
        // that moment.
        _muisicButton?.Init(MusicEnabled, () => _audioService.IsMusicEnabled, _audioService.SetMusicLevel,
            () => _audioService.CurrentMusicLevel.Value);
        _soundButton?.Init(SoundsEnabled, () => _audioService.IsSoundsEnabled, _audioService.SetSFXLevel,
            () => _audioService.CurrentSfxLevel.Value);
    }

    private void CloseScreen() => Navigator?.Pop();

    /// <summary>
    /// The caption is rebuilt from the controller after the state is set; in the other order it
    /// would still show the old state.
    /// </summary>
    private void HapticsButtonHandler()
    {
        _vibrationController.SetVibrationState(!_vibrationController.IsActive);
        UpdateHapticsTitle();
    }

    /// <summary>
    /// Shows "Haptics on" while the controller is active and "Haptics off" otherwise; without a
    /// text field it does nothing.
    /// </summary>
    private void UpdateHapticsTitle()
    {
        if (_hapticsFiled is not null)
            _hapticsFiled.Value = HAPTICS_PREFIX + (_vibrationController.IsActive ? HAPTICS_ON : HAPTICS_OFF);
    }

    private void MusicEnabled(bool isEnabled)
    {
        _audioService.SetMusicEnabled(isEnabled);
        _analyticsManager.TrackSwitchMusic(new Dictionary<string, object> { [IS_ON] = isEnabled });
    }

    /// <summary>
    /// The payload has the same "is_on" key as for music, so only the tracking method called tells
    /// the two switches apart.
    /// </summary>
    private void SoundsEnabled(bool isEnabled)
    {
        _audioService.SetSoundsEnabled(isEnabled);
        _analyticsManager.TrackSwitchAudio(new Dictionary<string, object> { [IS_ON] = isEnabled });
    }
}
