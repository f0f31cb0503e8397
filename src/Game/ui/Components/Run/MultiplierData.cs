using Engine.Mathematics;
using Engine.Scenes;

namespace Client.UI.Components;

/// <summary>One row of the combo title table: from which multiplier it applies, and how its title looks.</summary>
[Serializable]
public sealed class MultiplierData
{
    [SerializeField] private int _minComboValue;
    [SerializeField] private string _title = "";
    [SerializeField] private int _fontSize;
    [SerializeField] private Color _color = Color.Clear;

    public MultiplierData()
    {
    }

    public MultiplierData(int minComboValue, string title, int fontSize, Color color)
    {
        _minComboValue = minComboValue;
        _title = title;
        _fontSize = fontSize;
        _color = color;
    }

    public int MinComboValue => _minComboValue;

    public string Title => _title;

    public int FontSize => _fontSize;

    public Color Color => _color;
}
