/*
 * Maps a number from 0 to 1 to a blend of two neighbouring colours; a single colour is returned as
 * it is, and an empty list gives white.
 */
using Engine.Mathematics;
using Engine.Scenes;

namespace Client.Common;

/// <summary>Colours spaced evenly over 0..1 and blended between neighbours.</summary>
[Serializable]
public sealed class Gradient
{
    [SerializeField] private Color[] _colors = [Color.Red, Color.Yellow, Color.Green];

    public Gradient()
    {
    }

    public Gradient(params Color[] colors) => _colors = colors;

    public Color Evaluate(float time)
    {
        if (_colors.Length == 0)
            return Color.White;
        if (_colors.Length == 1)
            return _colors[0];
        var position = Math.Clamp(time, 0f, 1f) * (_colors.Length - 1);
        // With three colours, 0.75 gives position 1.5, index 1 and an even blend of the last two.
        // At 1 the position is 2, and the cap keeps index + 1 inside the array.
        var index = Math.Min((int)position, _colors.Length - 2);
        return Color.Lerp(_colors[index], _colors[index + 1], position - index);
    }
}
