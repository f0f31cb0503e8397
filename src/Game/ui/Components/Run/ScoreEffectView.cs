using System.Globalization;
using Engine.Content;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>
/// A score number that counts to each new target in steps of 1/<see cref="FRAME_RATE"/> s, always from the previous
/// target, so a quick second update restarts from where the first was heading rather than from the number shown.
/// The text is rebuilt only at a counting step.
/// </summary>
public sealed class ScoreEffectView : Component, IUpdate, IValidatable
{
    public const int FRAME_RATE = 30;
    public const string NUMBER_FORMAT = "N";

    private const float STEP_SECONDS = 1f / FRAME_RATE;
    // Steps land on the frame their time names, as the engine's own delays do.
    private const float TIME_TOLERANCE = 1e-5f;
    private const string POSITIVE_SIGN = "+";
    private const string NEGATIVE_SIGN = "-";

    private static readonly NumberFormatInfo NumberFormat = CreateNumberFormat();

    [SerializeField] private bool _showNegativeValues;
    [SerializeField] private bool _hasPrefix;
    [SerializeField] private Text? _prefix;
    [SerializeField] private bool _hasCustomPrefix;
    [SerializeField] private string _customPrefix = "";
    [SerializeField] private Text? _textField;
    [SerializeField] private TweenAnimation? _animation;
    [SerializeField] private float _duration;
    private bool _isCounting;
    private int _shown;
    private int _target;
    private int _step;
    private float _timer;
    private int _value;

    /// <summary>The last target; setting it counts from the previous target to the new one.</summary>
    public int Value
    {
        get => _value;
        set
        {
            UpdatePoints(value);
            _value = value;
        }
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public Text? TextField => _textField;

    public Text? Prefix => _prefix;

    /// <summary>Stops a running count and starts one from <see cref="Value"/> to <paramref name="newValue"/>; its first step is at once.</summary>
    public void UpdatePoints(int newValue)
    {
        _isCounting = false;
        if (_hasPrefix && _prefix is not null)
            _prefix.Value = _hasCustomPrefix ? _customPrefix : newValue < 0 ? NEGATIVE_SIGN : POSITIVE_SIGN;
        if (newValue == _value)
            return;
        // Content rejects a duration that is not positive; one made in code without one jumps in a single step.
        var exact = _duration > 0f ? (newValue - _value) / (_duration * FRAME_RATE) : newValue - _value;
        _step = newValue > _value ? (int)MathF.Ceiling(exact) : (int)MathF.Floor(exact);
        _shown = _value;
        _target = newValue;
        _isCounting = true;
        Step();
    }

    public void Update()
    {
        if (!_isCounting || Runtime is not { } runtime)
            return;
        _timer -= runtime.Time.DeltaTime;
        if (_timer > TIME_TOLERANCE)
            return;
        if (_shown == _target)
            _isCounting = false;
        else
            Step();
    }

    public void Validate(ValidationContext context)
    {
        if (_duration <= 0f)
            context.Error(nameof(_duration), $"must be greater than 0 (is {_duration})");
    }

    /// <summary>The number as the read-outs write it: grouped by single spaces, negatives by the view's rule.</summary>
    public string Format(int value)
    {
        if (value < 0)
            value = _showNegativeValues ? -value : 0;
        return value.ToString(NUMBER_FORMAT + "0", NumberFormat);
    }

    protected override void OnEnable()
    {
        if (_textField is not null)
            _textField.Value = Format(0);
    }

    private void Step()
    {
        _shown = _step > 0 ? Math.Min(_shown + _step, _target) : Math.Max(_shown + _step, _target);
        if (_textField is not null)
            _textField.Value = Format(_shown);
        _animation?.DoRestart();
        _timer = STEP_SECONDS;
    }

    private static NumberFormatInfo CreateNumberFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return format;
    }
}
