/*
 * Plays the count before a run as one awaited sequence. Awake stores each panel's transform and
 * resting position; StartCountdown puts the panels back there, steps through the numbers, then
 * shows the start title and sends the panels apart by the display's height. The title stays until
 * HideStartTitle is called, which StartCountdown does not do itself. Panels, texts and the number
 * animation are optional, and the seconds are counted the same without them.
 */
using System.Globalization;
using System.Numerics;
using Client.Game;
using Client.Services.Audio;
using Client.UI.Animations;
using Engine.Async;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Screens;

/// <summary>
/// The game screen's count into a run: two panels slide in, the numbers N..1 follow one second apart with the
/// countdown sound, then the start title with the checkpoint sound while the panels slide off the screen.
/// </summary>
public sealed class StartGameCountdown : Component
{
    private const float STEP_SECONDS = 1f;
    private const float HIDE_TITLE_DELAY = 0.5f;
    private const string NUMBER_FORMAT = "{0}";

    [Inject] private IAudioService _audioService = null!;
    [SerializeField] private BaseAnimationElement? _animationElementTop;
    [SerializeField] private BaseAnimationElement? _animationElementDown;
    [Inject] private GameConfig _gameConfig = null!;
    [SerializeField] private Text? _counterField;
    [SerializeField] private Text? _backField;
    [SerializeField] private string _startTitle = "GO!";
    [SerializeField] private TweenAnimation? _backFieldAnimation;
    [SerializeField] private float _hideAnimationTime = 0.3f;
    [SerializeField] private AnimationCurve? _hideCurve;
    /// <summary>
    /// Read once in Awake, before any slide has moved the panels. MovePanel leaves them displaced,
    /// so each new count starts from these values.
    /// </summary>
    private Vector2 _cachedPositionTop;
    private Vector2 _cachedPositionDown;
    private RectTransform? _rectTransformTop;
    private RectTransform? _rectTransformDown;

    public Text? CounterField => _counterField;

    public Text? BackField => _backField;

    public string StartTitle => _startTitle;

    /// <summary>Runs the count; completes when the start title shows and the panels have begun to leave.</summary>
    public async Task StartCountdown()
    {
        Prepare(_animationElementTop, _rectTransformTop, _cachedPositionTop);
        Prepare(_animationElementDown, _rectTransformDown, _cachedPositionDown);
        _counterField?.GameObject.SetActive(true);
        _backField?.GameObject.SetActive(true);
        // A delay of 3 shows 3, 2, 1 and takes three waits of one second; with 0 the loop is
        // skipped and the start title comes at once.
        for (var i = _gameConfig.DelayBeforeStartGame; i >= 1; i--)
        {
            if (_counterField is not null)
            {
                _counterField.Value = string.Format(CultureInfo.InvariantCulture, NUMBER_FORMAT, i);
                if (_backField is not null)
                    _backField.Value = _counterField.Value;
            }
            _backFieldAnimation?.DoRestart();
            _audioService.Play(AudioSourceType.Countdown, randomizePitch: false);
            await Wait.Seconds(STEP_SECONDS);
            _backFieldAnimation?.DoRewind();
        }
        _audioService.Play(AudioSourceType.Checkpoint, randomizePitch: false);
        if (_counterField is not null)
            _counterField.Value = _startTitle;
        // The back field only repeats the numbers, so it goes away here, while the counter field
        // stays to carry the start title.
        _backField?.GameObject.SetActive(false);
        // Without a runtime the height is 0: the panels then tween to where they already are and
        // are still deactivated at the end.
        var screenHeight = Runtime is { } runtime ? UiSystem.For(runtime).Display.Height : 0f;
        // A missing panel makes the whole sum null, which MovePanel skips. With a height of 1000,
        // a top panel at Y 200 goes to 1200 and a lower one at -200 goes to -1200.
        MovePanel(_rectTransformTop, _rectTransformTop?.AnchoredPosition.Y + screenHeight);
        MovePanel(_rectTransformDown, _rectTransformDown?.AnchoredPosition.Y - screenHeight);
    }

    /// <summary>Takes the start title away half a second from now.</summary>
    public void HideStartTitle() => HideStartTitleLater().Forget(this);

    protected override void Awake()
    {
        _rectTransformTop = _animationElementTop?.GetComponent<RectTransform>();
        _rectTransformDown = _animationElementDown?.GetComponent<RectTransform>();
        _cachedPositionTop = _rectTransformTop?.AnchoredPosition ?? Vector2.Zero;
        _cachedPositionDown = _rectTransformDown?.AnchoredPosition ?? Vector2.Zero;
    }

    private async Task HideStartTitleLater()
    {
        await Wait.Seconds(HIDE_TITLE_DELAY);
        _counterField?.GameObject.SetActive(false);
    }

    private static void Prepare(BaseAnimationElement? animationElement, RectTransform? rect, Vector2 position)
    {
        if (animationElement is null || rect is null)
            return;
        // The position is restored and the object activated because the last MovePanel left it
        // displaced and inactive; the reset comes before the show so that the slide starts from
        // its beginning.
        rect.AnchoredPosition = position;
        animationElement.GameObject.SetActive(true);
        animationElement.ResetPosition();
        animationElement.Show().Forget(animationElement);
    }

    private void MovePanel(RectTransform? panel, float? positionY)
    {
        if (panel is null || positionY is not { } y)
            return;
        // Changes Y alone and keeps X. The tween is not awaited, so StartCountdown completes while
        // the panels are still moving.
        panel.DoAnchorPos(panel.AnchoredPosition with { Y = y }, _hideAnimationTime)
            .SetEase(_hideCurve)
            .OnComplete(() => panel.GameObject.SetActive(false));
    }
}
