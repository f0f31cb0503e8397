/*
 * Draws a slider with optional texts for its minimum, maximum and current value. SetValue and,
 * once AddListener has run, slider changes both end in ShowCurrent, which formats the number
 * through ToString(float).
 */
using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Ostrel.Console;

public sealed class ElementSliderView : ElementBaseView
{
    private const float TWO_DECIMALS_RANGE = 10f;
    private const float ONE_DECIMAL_RANGE = 100f;

    [SerializeField] private Slider? _slider;
    [SerializeField] private Text? _minTxt;
    [SerializeField] private Text? _maxTxt;
    [SerializeField] private Text? _curTxt;

    public Slider Slider => _slider!;

    public string CurrentText => _curTxt?.Value ?? "";

    /// <summary>Attaches <paramref name="change"/>, then the refresh of the current-value text.</summary>
    public void AddListener(Action<float> change)
    {
        Slider.OnValueChanged.AddListener(change);
        Slider.OnValueChanged.AddListener(ShowCurrent);
    }

    public void SetIsWholeNumbers(bool wholeNumbers) => Slider.WholeNumbers = wholeNumbers;

    /// <summary>
    /// The current-value text is not redrawn here although its decimals depend on the range, so set
    /// the range before the value.
    /// </summary>
    public void SetMinMax(float min, float max)
    {
        Slider.MinValue = min;
        Slider.MaxValue = max;
        if (_minTxt is not null)
            _minTxt.Value = min.ToString(CultureInfo.CurrentCulture);
        if (_maxTxt is not null)
            _maxTxt.Value = max.ToString(CultureInfo.CurrentCulture);
    }

    public void SetValue(float value)
    {
        Slider.Value = value;
        // Reads the value back, so the text shows what the slider holds rather than what was asked
        // for.
        ShowCurrent(Slider.Value);
    }

    /// <summary>The value as the slider shows it: whole numbers plainly, others with fewer decimals the wider the range.</summary>
    public string ToString(float value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (Slider.WholeNumbers)
            return value.ToString(culture);
        var range = Math.Abs(Slider.MaxValue - Slider.MinValue);
        // Both limits are inclusive: 0.5 reads as 0.50 on a range of 0 to 1 and as 0.5 on 0 to
        // 100, while 12.3 on 0 to 200 reads as 12.
        var format = range <= TWO_DECIMALS_RANGE ? "{0:N2}" : range <= ONE_DECIMAL_RANGE ? "{0:N1}" : "{0:N0}";
        return string.Format(culture, format, value);
    }

    protected override void OnFinalize() => _slider?.OnValueChanged.RemoveAllListeners();

    private void ShowCurrent(float value)
    {
        if (_curTxt is not null)
            _curTxt.Value = ToString(value);
    }
}
