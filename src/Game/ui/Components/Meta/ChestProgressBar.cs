using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Client.UI.Components;

/// <summary>The level chest's bar: chest experience against the chest's cost, as a fill and as text.</summary>
public sealed class ChestProgressBar : Component
{
    [SerializeField] private Text? _progressField;
    [SerializeField] private string _progressFormat = "{0}/{1}";
    [SerializeField] private Image? _fill;

    public Text? ProgressField => _progressField;

    public Image? Fill => _fill;

    public void UpdateProgressBar(float current, float required)
    {
        // A chest that costs nothing is shown empty rather than with an undefined ratio.
        if (_fill is not null)
            _fill.FillAmount = required > 0f ? Math.Clamp(current / required, 0f, 1f) : 0f;
        if (_progressField is not null)
            _progressField.Value = string.Format(CultureInfo.InvariantCulture, _progressFormat, current, required);
    }
}
