using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Client.Game.Player;

/// <summary>What a screen flash looks like: a picture in a colour that fades in to a peak opacity and out again.</summary>
public sealed class FlashData
{
    /// <summary>Seconds of the fade-in.</summary>
    public float showTime;

    /// <summary>Seconds of the fade-out.</summary>
    public float hideTime;

    /// <summary>The peak opacity, 0 to 1.</summary>
    public float flashAlpha = 1f;

    [SerializeField] private AnimationCurve? _showCurve;
    [SerializeField] private AnimationCurve? _hideCurve;
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Color _color = Color.White;

    public AnimationCurve? ShowCurve => _showCurve;

    public AnimationCurve? HideCurve => _hideCurve;

    public Sprite? Sprite => _sprite;

    /// <summary>The picture's colour; the fades override its opacity.</summary>
    public Color Color => _color;
}
